using System.Globalization;
using Townpath.Engine.Core;
using Townpath.Engine.UI;
using Townpath.Game.core;

namespace Townpath.Game.content.login;

/// <summary>Until the level pick lands: takes the global object (tagging it) and shows the player's account id.</summary>
public class LevelPickPlaceholder : Behaviour
{
    public Label? idText;

    public int ShownUserId { get; private set; }

    protected override void Start()
    {
        var global = GlobalObject.Find(Host);
        ShownUserId = global?.userid ?? 0;
        if (idText is not null) idText.Text = "你的账号id：" + ShownUserId.ToString(CultureInfo.InvariantCulture);
    }
}
