/*
 * Regenerates the game's sprite PNGs: it finds the repository root, loads the fonts and JSON
 * tables, then hands one shared SpriteSink to a series of painter classes. The sink records what
 * has been written, so the optional contact sheet has to come after the painters. The exit code is
 * 0 on success and 2 when no usable root is found.
 */
namespace Townpath.ArtGen;

/// <summary>Entry point: dotnet run --project tools/ArtGen -- [repo root] [--contact file.png [--only prefix] [--cell px]]</summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        string? contact = null;
        string? root = null;
        var only = "";
        var cell = 112;
        for (var i = 0; i < args.Length; i++)
        {
            if (args[i] == "--contact" && i + 1 < args.Length)
            {
                contact = args[++i];
            }
            else if (args[i] == "--only" && i + 1 < args.Length)
            {
                only = args[++i];
            }
            else if (args[i] == "--cell" && i + 1 < args.Length)
            {
                cell = int.Parse(args[++i], System.Globalization.CultureInfo.InvariantCulture);
            }
            else
            {
                // Catches whatever the flag branches did not take. A flag given last without its
                // value also lands here, becomes the root and is then turned down by the
                // Townpath.slnx check.
                root = args[i];
            }
        }

        root ??= FindRoot(Directory.GetCurrentDirectory());
        // An explicit root must itself hold Townpath.slnx; only the default from the current
        // directory is searched for upwards.
        if (root is null || !File.Exists(Path.Combine(root, "Townpath.slnx")))
        {
            Console.Error.WriteLine("usage: ArtGen <repo root> [--contact sheet.png]");
            return 2;
        }

        var game = Path.Combine(root, "src", "Townpath.Game");
        Fonts.Load(Path.Combine(game, "assets", "fonts"));
        var sink = new SpriteSink(Path.Combine(game, "assets", "sprites"));
        var tables = new GameTables(Path.Combine(game, "json"));

        BoardArt.Run(sink);
        DecorArt.Run(sink);
        BuildingArt.Run(sink, tables);
        ArrowArt.Run(sink);
        OpeningArt.Run(sink);
        WalkerArt.Run(sink);
        IconArt.Run(sink, tables);
        CardArt.Run(sink);
        PoolArt.Run(sink, tables);
        UiKitArt.Run(sink);
        MenuArt.Run(sink);
        ControlArt.Run(sink);
        DigitArt.Run(sink);
        SceneArt.Run(sink);
        NetLevelArt.Run(sink, tables);

        Console.WriteLine($"wrote {sink.Written.Count} sprites under {sink.Root}");
        if (contact is not null)
        {
            ContactSheet.Write(sink, contact, only, cell);
            Console.WriteLine($"contact sheet {contact}");
        }

        return 0;
    }

    private static string? FindRoot(string dir)
    {
        // Parent is null at the top of the drive, which ends the walk and gives null.
        for (var d = new DirectoryInfo(dir); d is not null; d = d.Parent)
        {
            if (File.Exists(Path.Combine(d.FullName, "Townpath.slnx")))
            {
                return d.FullName;
            }
        }

        return null;
    }
}
