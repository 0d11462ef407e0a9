namespace Townpath.Engine.Physics;

/// <summary>
/// A pair that overlapped at the end of the last step. A is the side with the lower physics id.
/// <see cref="Stamp"/> is the step that last saw it (its negation marks an exit already reported this step).
/// </summary>
internal struct Contact
{
    public Collider2D A;
    public Collider2D B;
    public int IdA;
    public int IdB;
    public long Stamp;
    public long Key;
}
