namespace Townpath.Engine.Physics;

/// <summary>
/// A trigger enter or exit found by a step, waiting for delivery. <see cref="Time"/> is the fraction of the step at
/// which it happened (-1 for contacts ended because a collider left the world); delivery is in (time, exits first,
/// pair key) order. <see cref="Receivers"/> says which sides are told: 1 = A, 2 = B.
/// </summary>
internal readonly record struct ContactEvent(double Time, bool Enter, long Key, Collider2D A, Collider2D B, byte Receivers)
{
    public const byte SideA = 1;
    public const byte SideB = 2;
    public const byte BothSides = SideA | SideB;

    public static int Compare(ContactEvent x, ContactEvent y)
    {
        var c = x.Time.CompareTo(y.Time);
        if (c != 0) return c;
        c = x.Enter.CompareTo(y.Enter);
        return c != 0 ? c : x.Key.CompareTo(y.Key);
    }
}
