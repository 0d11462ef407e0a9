using System.Numerics;

namespace Townpath.Game.level;

/// <summary>Where opening i goes: its side, the side code walkers are sent by (1 up, 2 right, 3 down, 4 left), the column or row index, and its placement.</summary>
public readonly record struct OpeningPlace(OpeningSide Side, int Point, int Index, Vector3 Position, Vector3 Scale, float Rotation);
