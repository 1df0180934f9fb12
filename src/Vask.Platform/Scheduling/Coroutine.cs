using System.Collections;
using Vask.Platform.Core;

namespace Vask.Platform.Scheduling;

/// <summary>Yield this from a routine to resume after that many seconds of game time.</summary>
public sealed class WaitForSeconds
{
    public WaitForSeconds(float seconds) => Seconds = seconds;
    public float Seconds { get; }
}

/// <summary>Yield this to resume when the condition holds (checked once per frame).</summary>
public sealed class WaitUntil
{
    public WaitUntil(Func<bool> condition) => Condition = condition;
    public Func<bool> Condition { get; }
}

/// <summary>A running routine. Yielding it from another routine waits for it to finish.</summary>
public sealed class Coroutine
{
    internal Coroutine(Component owner, IEnumerator routine)
    {
        Owner = owner;
        Stack.Push(routine);
    }

    internal Component Owner { get; }
    internal Stack<IEnumerator> Stack { get; } = new();
    internal double ResumeAt;
    internal Func<bool>? Until;
    internal Coroutine? WaitingFor;
    internal long ResumeFrame;
    public bool IsDone { get; internal set; }
}
