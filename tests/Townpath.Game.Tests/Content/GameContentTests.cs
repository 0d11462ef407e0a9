using Townpath.Engine.Testing;

namespace Townpath.Game.Tests.Content;

public class GameContentTests
{
    /// <summary>The list the command line is checked against is the list of scenes a host gets.</summary>
    [Fact]
    public void SceneNamesAreExactlyTheRegisteredScenes()
    {
        using var h = new HeadlessHost();
        GameContent.Register(h.Host, "http://127.0.0.1:9/");

        Assert.Equal(GameContent.SceneNames.Order(StringComparer.Ordinal), h.Host.Scenes.Names.Order(StringComparer.Ordinal));
    }
}
