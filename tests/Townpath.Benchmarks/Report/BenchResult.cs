namespace Townpath.Benchmarks.Report;

/// <summary>
/// One measured line: the project's figure and its anchor's, measured in the same process run, and the goal the
/// figure is held to. <see cref="HigherIsBetter"/> says which way the goal points.
/// </summary>
public sealed record BenchResult(string Name, string Unit, double Project, string AnchorName, double Anchor, string Goal, bool? Met, bool HigherIsBetter)
{
    /// <summary>Project over anchor.</summary>
    public double Ratio => Anchor == 0 ? double.NaN : Project / Anchor;

    public override string ToString() =>
        $"{Name}: project {Project:G4} {Unit}, anchor ({AnchorName}) {Anchor:G4} {Unit}, ratio {Ratio:F2}; goal {Goal}: {(Met is null ? "-" : Met.Value ? "met" : "missed")}";
}
