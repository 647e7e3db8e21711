using System.Numerics;

namespace Farshot.Engine.Rendering;

/// <summary>How a surface looks: named float, colour and integer properties, keywords, a render queue and tags.</summary>
public sealed class Material
{
    /// <summary>The property the drawing reads the surface colour and alpha from.</summary>
    public const string BaseColorProperty = "_BaseColor";

    /// <summary>The property the drawing reads the texture offset from.</summary>
    public const string MainTextureProperty = "_MainTex";

    private readonly Dictionary<string, float> _floats = new();
    private readonly Dictionary<string, Color> _colors = new();
    private readonly Dictionary<string, int> _ints = new();
    private readonly Dictionary<string, (float X, float Y)> _offsets = new();
    private readonly HashSet<string> _keywords = new();
    private readonly Dictionary<string, string> _tags = new();
    private readonly HashSet<string> _disabledPasses = new();

    /// <summary>Makes a material of one colour.</summary>
    public Material(string name, Color baseColor)
    {
        Name = name;
        SetColor(BaseColorProperty, baseColor);
    }

    /// <summary>The material's name.</summary>
    public string Name { get; set; }

    /// <summary>Draw order among transparent surfaces (higher draws later).</summary>
    public int RenderQueue { get; set; } = 2000;

    /// <summary>False for surfaces drawn without the sun (glows, flashes, sky).</summary>
    public bool Lit { get; set; } = true;

    /// <summary>A picture tinted by the surface colour, repeated across each face and shifted by the main texture offset; none for a plain colour.</summary>
    public Sprite? MainTexture { get; set; }

    /// <summary>How many times the main texture repeats across a face, along its two edges.</summary>
    public Vector2 MainTextureScale { get; set; } = Vector2.One;

    /// <summary>The surface colour and alpha.</summary>
    public Color BaseColor
    {
        get => GetColor(BaseColorProperty);
        set => SetColor(BaseColorProperty, value);
    }

    /// <summary>Sets a float property.</summary>
    public void SetFloat(string name, float value) => _floats[name] = value;

    /// <summary>A float property, or 0.</summary>
    public float GetFloat(string name) => _floats.GetValueOrDefault(name);

    /// <summary>Sets a colour property.</summary>
    public void SetColor(string name, Color value) => _colors[name] = value;

    /// <summary>A colour property, or white.</summary>
    public Color GetColor(string name) => _colors.TryGetValue(name, out var c) ? c : Color.White;

    /// <summary>Sets an integer property.</summary>
    public void SetInt(string name, int value) => _ints[name] = value;

    /// <summary>An integer property, or 0.</summary>
    public int GetInt(string name) => _ints.GetValueOrDefault(name);

    /// <summary>Sets a texture offset property.</summary>
    public void SetTextureOffset(string name, float x, float y) => _offsets[name] = (x, y);

    /// <summary>A texture offset property, or (0, 0).</summary>
    public (float X, float Y) GetTextureOffset(string name) => _offsets.GetValueOrDefault(name);

    /// <summary>Turns a keyword on.</summary>
    public void EnableKeyword(string keyword) => _keywords.Add(keyword);

    /// <summary>Turns a keyword off.</summary>
    public void DisableKeyword(string keyword) => _keywords.Remove(keyword);

    /// <summary>True when a keyword is on.</summary>
    public bool IsKeywordEnabled(string keyword) => _keywords.Contains(keyword);

    /// <summary>Sets a tag.</summary>
    public void SetTag(string tag, string value) => _tags[tag] = value;

    /// <summary>A tag's value, or the empty string.</summary>
    public string GetTag(string tag) => _tags.GetValueOrDefault(tag, "");

    /// <summary>Switches a named shader pass (such as "ShadowCaster") on or off; every pass is on until switched off.</summary>
    public void SetShaderPassEnabled(string pass, bool enabled)
    {
        if (enabled) _disabledPasses.Remove(pass);
        else _disabledPasses.Add(pass);
    }

    /// <summary>True unless the named shader pass was switched off.</summary>
    public bool IsShaderPassEnabled(string pass) => !_disabledPasses.Contains(pass);

    /// <summary>A copy with the same properties.</summary>
    public Material Clone()
    {
        var copy = new Material(Name, BaseColor) { RenderQueue = RenderQueue, Lit = Lit, MainTexture = MainTexture, MainTextureScale = MainTextureScale };
        foreach (var (k, v) in _floats) copy._floats[k] = v;
        foreach (var (k, v) in _colors) copy._colors[k] = v;
        foreach (var (k, v) in _ints) copy._ints[k] = v;
        foreach (var (k, v) in _offsets) copy._offsets[k] = v;
        foreach (var k in _keywords) copy._keywords.Add(k);
        foreach (var (k, v) in _tags) copy._tags[k] = v;
        foreach (var k in _disabledPasses) copy._disabledPasses.Add(k);
        return copy;
    }
}
