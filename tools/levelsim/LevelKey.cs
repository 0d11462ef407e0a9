namespace Townpath.LevelSim;

/// <summary>A level row: <see cref="Daily"/> false for 关卡表 ("gqb"), true for 每日关卡表 ("mrgqb").</summary>
public readonly record struct LevelKey(bool Daily, int Id)
{
    public string Sheet => Daily ? "每日关卡表" : "关卡表";

    public override string ToString() => (Daily ? "daily " : "level ") + Id;
}
