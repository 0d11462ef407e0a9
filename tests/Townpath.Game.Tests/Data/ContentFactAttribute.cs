namespace Townpath.Game.Tests.Data;

/// <summary>A fact over the shipped table files; skipped with a message when there are none.</summary>
public sealed class ContentFactAttribute : FactAttribute
{
    public ContentFactAttribute()
    {
        if (!ContentTables.Present) Skip = ContentTables.MissingMessage;
    }
}
