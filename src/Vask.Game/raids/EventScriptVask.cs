using Vask.Game.Front;
using Vask.Game.State;
using Vask.Game.Wheel;
using Vask.Platform.Animation;
using Vask.Platform.Core;

namespace Vask.Game.Raids;

/// <summary>
/// Handlers that animations call by name from their timelines: the gun's hit and shield events of the
/// player's attack, the shield defence when raiders attack the player, and the pets' idle loops.
/// It sits on the animated object itself, beside its animator.
/// </summary>
public sealed partial class EventScriptVask : Component
{
    /// <summary>The idle state played after <see cref="delay"/> seconds.</summary>
    public string AnimationName = "";
    public float delay;

    public MainMenuVask? mainmenu;
    public GameData? gamedata;

    protected override void Awake() => FindPartners();

    private void FindPartners()
    {
        mainmenu ??= GameObject.Find("MainPanel")?.GetComponent<MainMenuVask>();
        gamedata ??= GameObject.Find("GameData")?.GetComponent<GameData>();
    }

    private static void Play(Func<Sound.SoundHandlingVask, Platform.Audio.AudioClip?> clip) => Sound.SoundHandlingVask.Play(clip);

    /// <summary>The view the player is attacking.</summary>
    private GameObject? Target
    {
        get { FindPartners(); return mainmenu?.AttackTargetView(); }
    }

    // ---- the player's attack ----

    /// <summary>The gun's shell has landed on a building: the blast goes off.</summary>
    public void BlastFinish()
    {
        Play(s => s.Blast);
        var view = Target;
        view?.SendMessage("BlastAnimStart");
        if (view?.GetComponent<Islands.BuildingIslands>() is { } b) b.TargetImage.SetActive(false);
    }

    /// <summary>The shell has reached the target's shield dome.</summary>
    public void ShieldAttack1()
    {
        Play(s => s.ShieldBreak);
        FindPartners();
        var b = Target?.GetComponent<Islands.BuildingIslands>();
        if (mainmenu?.AttackParticle is { } p)
        {
            if (b != null) p.Transform.Position = b.ShieldImpact.Transform.Position;
            p.SetActive(true);
            p.GetComponent<ParticleSystem>()?.Play();
        }
        b?.ShieldHit();
    }

    /// <summary>The shield has held: the result comes up.</summary>
    public void ShieldAttackFinish()
    {
        Play(s => s.Blast);
        if (Target?.GetComponent<Islands.BuildingIslands>() is { } b)
        {
            b.Shield_Defend.SetActive(false);
            b.OnCompleteShieldDefend();
            b.OnComplete();
        }
    }

    // ---- raiders attacking the player ----

    /// <summary>The player's shield dome has taken the raiders' hit.</summary>
    public void SelfAttackCloseFinsh()
    {
        FindPartners();
        mainmenu?.ConsumeShields();
        Invoke(nameof(waitAttackFinish1), 1.5f);
    }

    public void waitAttackFinish1()
    {
        FindPartners();
        if (mainmenu == null) return;
        mainmenu.SelfAttackAnimation.SetActive(false);
        if (mainmenu.SelfAttackAnimation.GetComponent<Animator>() is { } a) a.Enabled = false;
        if (!GameData.SelfAttack && GameData.SelfSteal && gamedata?.LoadTutorial_Complete() == true)
            Log.Info("Event LoadCharacter3_State " + gamedata.LoadCharacter3_State());
        mainmenu.TheftReport(MainMenuVask.LossAfterAttack);
    }

    // ---- idle loops ----

    public void AnimationDelayFemalePenguine() => IdleThen("idle2Female");
    public void AnimationDelayFemalePenguine1() => IdleThen("idleFemale");
    public void AnimationDelayMalePenguine() => IdleThen("MalePenguinIdel_3");
    public void AnimationDelayMalePenguineSpinPage() => IdleThen("MalePenguinIdel_1");

    public void AnimationDelayCowPenguine()
    {
        if (LoadingScreen.isloading) return;
        IdleThen("idleCowAnimation");
    }

    public void WaitAnimation() => GetComponent<Animator>()?.Play(AnimationName);

    private void IdleThen(string state)
    {
        GetComponent<Animator>()?.Play(state);
        Invoke(nameof(WaitAnimation), delay);
    }
}
