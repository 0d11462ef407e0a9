/*
 * Saves one 96 x 96 picture per row of Buttons by passing the sink a callback that draws the named
 * pictogram, then a 72 x 72 badge with a padlock on an ink disc.
 */
namespace Townpath.ArtGen;

/// <summary>Function-bar pictograms "ui/menu/&lt;button&gt;" (drawn on the round accent button) and the lock badge.</summary>
internal static class MenuArt
{
    private static readonly (string button, string picto)[] Buttons =
    [
        ("mail", "envelope"), ("day", "gift"), ("arch", "trophy"), ("rank", "crown"), ("inform", "book"), ("set", "key"),
        ("ouyu", "cardpack"), ("tujian", "books"), ("bag", "backpack"), ("shop", "cart"), ("net", "bolt"),
    ];

    public static void Run(SpriteSink sink)
    {
        // Offset 2 and size 92 leave 2 units free on each side.
        foreach (var (button, picto) in Buttons) sink.Save("ui/menu/" + button, 96, 96, p => Pictos.Draw(p, picto, 2, 2, 92));
        sink.Save("ui/menu/lockbadge", 72, 72, p =>
        {
            p.Circle(36, 36, 33, Palette.Ink);
            Pictos.Draw(p, "lock", 12, 10, 48);
        });
    }
}
