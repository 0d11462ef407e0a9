using Townpath.Game.level;

namespace Townpath.Game.online;

/// <summary>An opening of the match: its owner (1 own, −1 the opponent's, 0 nobody's) and whether spawning is on (from the start).</summary>
public class enter_network : enter
{
    public int isMine;
    public int start;

    protected override void Update()
    {
        if (start == 1) base.Update();
    }
}
