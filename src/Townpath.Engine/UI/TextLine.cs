namespace Townpath.Engine.UI;

/// <summary>One laid-out line: its colour runs and its width in local units.</summary>
public sealed record TextLine(IReadOnlyList<TextRun> Runs, float Width)
{
    public string PlainText => string.Concat(Runs.Select(r => r.Text));
}
