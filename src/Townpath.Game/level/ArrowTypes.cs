namespace Townpath.Game.level;

/// <summary>The arrow type code: 0 blank, 1 normal, 2 speed-up, 3 confused, 4 fixed, 5 slow-down, 6 spring, 7 vortex.</summary>
public static class ArrowTypes
{
    public const int Blank = 0, Normal = 1, SpeedUp = 2, Confused = 3, Fixed = 4, SlowDown = 5, Spring = 6, Vortex = 7;

    /// <summary>Template names under "level/", by type.</summary>
    public static readonly string[] Templates = { "arrow_none", "arrow_sprite", "arrow_add", "arrow_more", "arrow_stone", "arrow_sub", "arrow_q", "arrow_xuan" };

    /// <summary>Display names of the arrow chooser, by type (none for blank).</summary>
    public static readonly string[] Names = { "", "普通箭头", "加速箭头", "迷茫箭头", "固定箭头", "减速箭头", "弹簧箭头", "旋涡箭头" };

    /// <summary>Icon codes under "icon/prop/", by type (none for blank).</summary>
    public static readonly string[] Icons = { "", "ptjt", "jsjt", "mmjt", "gdjt", "jsjt2", "thjt", "xwjt" };

    /// <summary>Z rotation of the arrow object for direction 0 up, 1 right, 2 down, 3 left.</summary>
    public static readonly float[] Rotations = { 0, 270, 180, 90 };

    /// <summary>Whether a single-player tap may turn an arrow of this type.</summary>
    public static bool Tappable(int type) => type is not (Blank or Fixed);
}
