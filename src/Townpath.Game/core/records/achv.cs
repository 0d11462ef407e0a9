namespace Townpath.Game.core.records;

/// <summary>One achievement (成就表) or task (任务表) row as the function bar shows it.</summary>
public class achv
{
    public int id;

    /// <summary>0 claimed, 1 not finished, 2 claimable, 3 newly reached.</summary>
    public int state;

    public string name;
    public string award;
    public string parm;
    public string des;
    public int now;
    public int target;

    public achv(int id, int state, string name, string award, string parm, string des, int now, int target, List<achv>? temp = null)
    {
        this.id = id;
        this.state = state;
        this.name = name;
        this.award = award;
        this.parm = parm;
        this.des = des;
        this.now = now;
        this.target = target;
        temp?.Add(this);
    }
}
