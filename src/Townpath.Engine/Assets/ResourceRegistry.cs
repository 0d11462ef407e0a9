/*
 * Resolves resource paths to templates, sprites and audio clips, creating each on first request
 * and answering later requests from dictionaries. A sprite request goes from path to PNG file to
 * texture, where only the pixel size is read, and then picks up optional borders. Misses of the
 * three kinds share one set of reported keys, with a kind prefix keeping equal paths apart.
 * Changing AssetsRoot redirects later file lookups but leaves cached entries in place.
 */
using Townpath.Engine.Audio;
using Townpath.Engine.Core;
using Townpath.Engine.Rendering;

namespace Townpath.Engine.Assets;

/// <summary>
/// Templates (object trees built by registered builders), sprites (PNG files under assets/sprites/&lt;path&gt;.png)
/// and audio clips (assets/sounds/&lt;path&gt;.wav|.ogg), all by resource path. A missing sprite logs once and
/// comes back as a visible placeholder.
/// </summary>
public sealed class ResourceRegistry
{
    private readonly EngineWorld _host;
    private readonly Dictionary<string, Func<EngineWorld, GameObject>> _templateBuilders = new();
    private readonly Dictionary<string, GameObject> _templates = new();
    private readonly Dictionary<string, Sprite> _sprites = new();
    private readonly Dictionary<string, Texture> _textures = new();
    /// <summary>
    /// A null value records a clip already searched for and not found.
    /// </summary>
    private readonly Dictionary<string, AudioClip?> _clips = new();
    private readonly HashSet<string> _reportedMissing = new();
    private Sprite? _placeholder;

    internal ResourceRegistry(EngineWorld host, string assetsRoot)
    {
        _host = host;
        AssetsRoot = assetsRoot;
    }

    public string AssetsRoot { get; set; }

    public void RegisterTemplate(string path, Func<EngineWorld, GameObject> build) => _templateBuilders[path] = build;

    public bool HasTemplate(string path) => _templateBuilders.ContainsKey(path);

    public IEnumerable<string> TemplatePaths => _templateBuilders.Keys;

    /// <summary>The template at <paramref name="path"/> (built once, inert); null and a log line when unknown.</summary>
    public GameObject? LoadTemplate(string path)
    {
        // A destroyed template counts as absent and is built again. While the built one lives,
        // registering another builder for its path does not replace it.
        if (_templates.TryGetValue(path, out var t) && !t.IsDestroyed) return t;
        if (!_templateBuilders.TryGetValue(path, out var build))
        {
            if (_reportedMissing.Add("template:" + path)) _host.Log.Warn($"template not found: {path}");
            return null;
        }
        var root = build(_host);
        // Checked before caching, so a wrong builder result is not stored and the next request
        // runs the builder again.
        if (!root.IsTemplate) throw new InvalidOperationException($"template builder for {path} must return an object made by CreateTemplate");
        _templates[path] = root;
        return root;
    }

    public void RegisterSprite(string path, Sprite sprite) => _sprites[path] = sprite;

    /// <summary>
    /// Tests only that the file exists; a file that is not a PNG passes here yet still loads as the
    /// placeholder.
    /// </summary>
    public bool SpriteExists(string path) => _sprites.ContainsKey(path) || File.Exists(SpriteFile(path));

    public string SpriteFile(string path) => Path.Combine(AssetsRoot, "sprites", path + ".png");

    public Sprite LoadSprite(string path)
    {
        if (_sprites.TryGetValue(path, out var s)) return s;
        var file = SpriteFile(path);
        var tex = LoadTexture(file);
        if (tex is null)
        {
            if (_reportedMissing.Add("sprite:" + path)) _host.Log.Warn($"sprite not found: {path}");
            // The placeholder is not cached under the path, so a sprite registered or a file added
            // later is found by the next call.
            return Placeholder;
        }
        s = new Sprite(tex, border: ReadBorder(file), name: path);
        _sprites[path] = s;
        return s;
    }

    /// <summary>Nine-slice borders from an optional "&lt;file&gt;.border" side file: "left,bottom,right,top" in pixels.</summary>
    private System.Numerics.Vector4 ReadBorder(string file)
    {
        var side = file + ".border";
        if (!File.Exists(side)) return default;
        var parts = File.ReadAllText(side).Split(',', StringSplitOptions.TrimEntries);
        var v = new float[4];
        // All four numbers must parse or the whole border is dropped: "4,4,8" fails at i = 3 and
        // gives zero borders, while a fifth value is ignored. The invariant culture keeps "." as
        // the decimal point on every machine.
        for (var i = 0; i < 4; i++)
            if (i >= parts.Length || !float.TryParse(parts[i], System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out v[i]))
            {
                _host.Log.Warn($"bad border file {side}");
                return default;
            }
        return new System.Numerics.Vector4(v[0], v[1], v[2], v[3]);
    }

    /// <summary>A texture from a file (cached); null when the file is missing or not a PNG.</summary>
    public Texture? LoadTexture(string file)
    {
        if (_textures.TryGetValue(file, out var tex)) return tex;
        if (!PngInfo.TryReadSize(file, out var w, out var h)) return null;
        tex = new Texture(file, w, h);
        _textures[file] = tex;
        return tex;
    }

    /// <summary>
    /// One instance serves all missing sprites. Its empty file path makes the texture store use its
    /// own placeholder without logging a load failure.
    /// </summary>
    public Sprite Placeholder => _placeholder ??= new Sprite(new Texture("", 32, 32), name: "placeholder") { IsPlaceholder = true };

    public AudioClip? LoadAudio(string path)
    {
        if (_clips.TryGetValue(path, out var c)) return c;
        // The order sets precedence: with both a .wav and an .ogg present, the .wav is used.
        foreach (var ext in new[] { ".wav", ".ogg", ".mp3" })
        {
            var file = Path.Combine(AssetsRoot, "sounds", path + ext);
            if (File.Exists(file)) return _clips[path] = new AudioClip(path, file);
        }
        if (_reportedMissing.Add("audio:" + path)) _host.Log.Warn($"audio clip not found: {path}");
        // Unlike sprites, a miss is cached, so a sound file added later is not noticed by this
        // registry.
        return _clips[path] = null;
    }
}
