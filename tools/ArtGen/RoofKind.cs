namespace Townpath.ArtGen;

/// <summary>Roof shapes of the building blocks.</summary>
internal enum RoofKind
{
    None,
    Flat,
    Gable,
    Hip,
    Pagoda,
}
