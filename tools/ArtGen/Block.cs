namespace Townpath.ArtGen;

/// <summary>One building block in a 200 px box: footprint (x, y, w, h) whose lowest WallH px show the front wall.</summary>
internal readonly record struct Block(float X, float Y, float W, float H, float WallH)
{
    public float RoofBottom => Y + H - WallH;

    public float CenterX => X + W / 2;
}
