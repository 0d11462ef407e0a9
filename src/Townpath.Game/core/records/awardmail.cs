namespace Townpath.Game.core.records;

/// <summary>One reward mail of the player (邮件奖励表 row <see cref="awardid"/>).</summary>
public class awardmail
{
    public int awardid;

    /// <summary>1 claimed, 2 claimable, 3 new.</summary>
    public int state;

    public string data;

    /// <summary>Note the argument order: state, date text, mail id.</summary>
    public awardmail(int state, string datas, int aid, List<awardmail>? temp = null)
    {
        this.state = state;
        data = datas;
        awardid = aid;
        temp?.Add(this);
    }
}
