using System.Numerics;
using Vask.Game.Art;
using Vask.Game.Islands;
using Vask.Game.Raids;
using Vask.Platform.Animation;
using Vask.Platform.Core;
using Vask.Platform.Ui;
using static Vask.Game.Scenes.Build;

namespace Vask.Game.Scenes;

/// <summary>The cannon under the raid target and its aimed shots.</summary>
public static partial class MainMenuVaskScene
{
    private const float FireAt = 0.55f, ShellFlight = 0.6f;

    /// <summary>
    /// The cannon under the target island. Its animator has a hit and a shield state for every aim of
    /// the island: the barrel swings round to the point, fires with a recoil and a flash, and the shell
    /// flies there; the hit states raise the blast as the shell lands, the shield states the dome's
    /// impact and then its result.
    /// </summary>
    private static GameObject BuildGun(BuildingIslands b, GameObject layer, int island)
    {
        var gun = Obj("AttackGun", layer, GunPivot.X, GunPivot.Y, 300, 300, shown: false);
        Img("GunCarriage", gun, RaidArt.GunBase, 0, -20, 300, 240).RaycastTarget = false;
        // The shell waits loaded behind the barrel and comes into sight as it leaves the muzzle.
        var shell = Img("bomb", gun, RaidArt.Shell, 24, 108.6f, 90, 90).GameObject;
        shell.GetComponent<Image>()!.RaycastTarget = false;
        shell.Transform.LocalScale = Vector3.Zero;
        Img("GunBarrel", gun, RaidArt.GunBarrel, 0, 95, 120, 250).RaycastTarget = false;
        var flash = Img("MuzzleFlash", gun, RaidArt.MuzzleFlash, 0, 240, 200, 200).GameObject;
        flash.GetComponent<Image>()!.RaycastTarget = false;
        flash.Transform.LocalScale = Vector3.Zero;
        Loop(shell, 0.6f, (o, t) => o.Transform.LocalRotationZ = -t / 0.6f * 360f, "Spin").Enabled = false;
        gun.AddComponent<EventScriptVask>();
        var anim = gun.AddComponent<Animator>();
        anim.Enabled = false;
        var aim = gun.AddComponent<GunAim>();
        var added = new HashSet<string>(StringComparer.Ordinal);
        foreach (var row in BlastTable.Rows.Where(r => r.Island == island))
        {
            if (added.Add(row.HitState))
                anim.AddState(GunState(row.HitState, aim, 1.5f).On(FireAt + ShellFlight, "BlastFinish"));
            if (added.Add(row.ShieldState))
                anim.AddState(GunState(row.ShieldState, aim, 2.1f).On(FireAt + ShellFlight, "ShieldAttack1").On(FireAt + ShellFlight + 0.8f, "ShieldAttackFinish"));
        }
        anim.DefaultState = null;
        return gun;
    }

    private static AnimState GunState(string name, GunAim aim, float length)
    {
        return new AnimState(name, length)
        {
            Pose = (o, t) =>
            {
                var d = aim.Target - GunPivot;
                float angle = MathF.Atan2(d.Y, d.X) * 180f / MathF.PI - 90f;
                float reach = d.Length();
                var tr = o.Transform;
                // The swing: an ease-out with a little overshoot, settling on the aim.
                float k = MathF.Min(1f, t / 0.45f);
                float swing = 1f + 2.2f * MathF.Pow(k - 1f, 3) + 1.2f * MathF.Pow(k - 1f, 2);
                tr.LocalRotationZ = angle * swing;
                tr.GetChild(0).LocalRotationZ = -tr.LocalRotationZ;
                // The recoil kicks the barrel back and squashes it for a moment.
                float since = t - FireAt;
                float kick = since >= 0 ? MathF.Exp(-since * 9f) : 0f;
                var barrel = tr.GetChild(2);
                barrel.LocalPosition = new Vector3(0, 95 - 40 * kick, 0);
                barrel.LocalScale = new Vector3(1f + 0.12f * kick, 1f - 0.12f * kick, 1);
                float flash = since is >= 0 and < 0.16f ? 1.3f * (1f - since / 0.16f) : 0f;
                tr.GetChild(3).LocalScale = new Vector3(flash, flash, 1);
                // The shell leaves the muzzle and lobs to the aim.
                var shell = tr.GetChild(1);
                float f = Math.Clamp((t - FireAt) / ShellFlight, 0f, 1f);
                bool flying = t >= FireAt && t <= FireAt + ShellFlight;
                float size = flying ? 1f + 0.5f * MathF.Sin(f * MathF.PI) : 0f;
                shell.LocalScale = new Vector3(size, size, 1);
                // The lob bows upwards on the screen, whichever way the barrel leans.
                float bow = 0.1f * reach * MathF.Sin(f * MathF.PI) * MathF.Sign(angle);
                shell.LocalPosition = new Vector3(bow, 200 + (reach - 200) * f, 0);
            },
        };
    }
}
