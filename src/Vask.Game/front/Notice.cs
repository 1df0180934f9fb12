using Vask.Platform.Core;
using Vask.Platform.Ui;

namespace Vask.Game.Front;

/// <summary>A short line of news at the top of the screen (a store page that is not set up, feedback kept for later), gone after a few seconds.</summary>
public sealed class Notice : Component
{
    public const string ObjectName = "InfoNotice";
    public const float Seconds = 3f;
    public Label Text = null!;

    /// <summary>Shows the line on the main scene's notice, if the scene has one.</summary>
    public static void Show(string text)
    {
        if (Runtime.Current.Objects.FindAny(ObjectName)?.GetComponent<Notice>() is not { } n) return;
        n.Text.Text = text;
        n.GameObject.SetActive(false);
        n.GameObject.SetActive(true);
    }

    protected override void OnEnable()
    {
        CancelInvoke();
        Invoke(() => GameObject.SetActive(false), Seconds);
    }
}
