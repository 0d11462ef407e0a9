namespace Townpath.Game.online;

/// <summary>A message for the next online pick to show (why the previous visit of the scene ended), taken once.</summary>
public sealed class OnlineNotice(string text)
{
    public string? Text { get; private set; } = text;

    public string? Take()
    {
        var t = Text;
        Text = null;
        return t;
    }
}
