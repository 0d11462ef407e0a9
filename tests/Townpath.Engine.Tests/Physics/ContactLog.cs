namespace Townpath.Engine.Tests.Physics;

/// <summary>Contact callbacks seen by recorders, as "step:receiver enter|exit other" in call order.</summary>
public sealed class ContactLog
{
    public List<string> Entries { get; } = new();

    public IEnumerable<string> Of(string receiver) => Entries.Where(e => e.Split(':')[1].StartsWith(receiver + " ", StringComparison.Ordinal));
}
