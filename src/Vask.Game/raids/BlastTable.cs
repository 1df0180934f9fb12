using System.Numerics;

namespace Vask.Game.Raids;

/// <summary>
/// Where the gun aims on each target island: for a tapped attack button, the gun's hit and shield
/// states, where the blast goes off, where the shield takes the impact, and where the target marker sits.
/// Island 3 reuses its first hit state for its fourth building and marks that building off the blast.
/// </summary>
public static class BlastTable
{
    public sealed record Row(int Island, string Button, string HitState, Vector2 BlastPoint, string ShieldState, Vector2 ShieldPoint, Vector2 Marker);

    public static readonly IReadOnlyList<Row> Rows = new Row[]
    {
        new(1, "AttackBtn1", "Island1Attack1", new(68, 5974), "Island1Shield1", new(125.5f, 247.23f), new(68, 5974)),
        new(1, "AttackBtn2", "Island1Attack2", new(68, 5678), "Island1Shield2", new(91, -8), new(68, 5678)),
        new(1, "AttackBtn3", "Island1Attack3", new(-134, 6022), "Island1Shield3", new(-85.5f, 269.9f), new(-134, 6022)),
        new(1, "AttackBtn4", "Island1Attack4", new(-201, 5696), "Island1Shield4", new(-246, -2), new(-201, 5696)),
        new(2, "AttackBtn1", "Island2Attack1", new(85, 6094), "Island2Shield1", new(203, 324), new(85, 6094)),
        new(2, "AttackBtn2", "Island2Attack2", new(85, 5674), "Island2Shield2", new(262, -61), new(85, 5674)),
        new(2, "AttackBtn3", "Island2Attack3", new(-227, 5924), "Island2Shield3", new(-227, 72), new(-227, 5924)),
        new(2, "AttackBtn4", "Island2Attack4", new(-343, 5973), "Island2Shield4", new(-260, 350), new(-343, 5973)),
        new(3, "AttackBtn1", "Island3Attack4", new(-27, 6067), "Island3Shield4", new(-93, -71), new(-27, 6067)),
        new(3, "AttackBtn2", "Island3Attack1", new(27, 5573), "Island3Shield1", new(-118, 352.88f), new(27, 5573)),
        new(3, "AttackBtn3", "Island3Attack2", new(-136, 6091), "Island3Shield2", new(-239, 22), new(-136, 6091)),
        new(3, "AttackBtn4", "Island3Attack1", new(-310, 5835), "Island3Shield1", new(-310, 5835), new(37, 6101.5f)),
        new(4, "AttackBtn1", "Island4Attack1", new(6, 6037), "Island4Shield1", new(0, 391), new(6, 6037)),
        new(4, "AttackBtn2", "Island4Attack2", new(-161, 5721.6f), "Island4Shield2", new(-179, 11), new(-161, 5721.6f)),
        new(4, "AttackBtn3", "Island4Attack3", new(-288, 6061.8f), "Island4Shield3", new(-254, 454), new(-288, 6061.8f)),
        new(4, "AttackBtn4", "Island4Attack4", new(150, 6061.8f), "Island4Shield4", new(210, 294), new(150, 6061.8f)),
    };

    /// <summary>The row for a tapped button on an island, or null for a pair the gun has no aim for (a fifth button).</summary>
    public static Row? Find(int island, string button)
    {
        foreach (var r in Rows)
            if (r.Island == island && r.Button == button) return r;
        return null;
    }

    /// <summary>Every state the gun's animator must have: the hit and shield states of all four islands.</summary>
    public static IEnumerable<string> GunStates =>
        Rows.SelectMany(r => new[] { r.HitState, r.ShieldState }).Distinct(StringComparer.Ordinal);

    /// <summary>Shield draws 0 and 3 of 0–4 mean the target island is shielded.</summary>
    public static bool IsShielded(int shieldAttack) => shieldAttack is 0 or 3;
}

/// <summary>Where the cannon's states point: the building (or the spot on the shield dome) the shot is for, in the raid layer's units.</summary>
public sealed class GunAim : Vask.Platform.Core.Component
{
    public System.Numerics.Vector2 Target;
}
