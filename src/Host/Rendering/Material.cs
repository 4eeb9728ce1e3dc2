namespace TruckGame.Host;

/// <summary>
/// How a surface looks: a colour, named colour and float properties, a picture, and how it blends.
/// </summary>
/// <remarks>
/// Named properties the shader reads: "_Color" (the main colour, same as <see cref="Color"/>),
/// "_TintColor" (multiplies the colour, alpha included; white when unset), "_EmissionColor"
/// (light the surface gives off; black when unset), "_Intensity" (multiplies the emission; 1 when
/// unset) and "_Glossiness" (0..1, the sun's highlight). Other names are kept and read back.
/// A renderer's <see cref="MeshRenderer.Material"/> is its own copy, made on first access.
/// Main thread only.
/// </remarks>
public sealed class Material
{
    /// <summary>The main colour's property name.</summary>
    public const string ColorProperty = "_Color";

    /// <summary>The tint's property name.</summary>
    public const string TintColorProperty = "_TintColor";

    /// <summary>The emission colour's property name.</summary>
    public const string EmissionColorProperty = "_EmissionColor";

    /// <summary>The emission multiplier's property name.</summary>
    public const string IntensityProperty = "_Intensity";

    /// <summary>The highlight's property name.</summary>
    public const string GlossinessProperty = "_Glossiness";

    private readonly Dictionary<string, Color> _colors = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);
    private Picture? _mainPicture;
    private bool _doubleSided;
    private bool _fogged = true;
    private bool _lit = true;
    private BlendMode _blend;

    /// <summary>Makes an opaque lit material of <paramref name="color"/>.</summary>
    public Material(Color color, string name = "material")
    {
        Name = name;
        _colors[ColorProperty] = color;
    }

    /// <summary>Makes an opaque white lit material.</summary>
    public Material()
        : this(Color.White)
    {
    }

    /// <summary>A name for logs and the debug view.</summary>
    public string Name { get; set; }

    /// <summary>The main colour ("_Color").</summary>
    public Color Color
    {
        get => _colors[ColorProperty];
        set => SetColor(ColorProperty, value);
    }

    /// <summary>How the surface blends with what is behind it.</summary>
    public BlendMode Blend
    {
        get => _blend;
        set
        {
            _blend = value;
            Version++;
        }
    }

    /// <summary>Whether the sun, the ambient light and the lamps light the surface; unlit shows its colour as is.</summary>
    public bool Lit
    {
        get => _lit;
        set
        {
            _lit = value;
            Version++;
        }
    }

    /// <summary>Whether fog covers the surface with distance.</summary>
    public bool Fogged
    {
        get => _fogged;
        set
        {
            _fogged = value;
            Version++;
        }
    }

    /// <summary>Whether both sides of each triangle are drawn.</summary>
    public bool DoubleSided
    {
        get => _doubleSided;
        set
        {
            _doubleSided = value;
            Version++;
        }
    }

    /// <summary>A picture multiplied with the colour, by the mesh's texture coordinates; null for none.</summary>
    public Picture? MainPicture
    {
        get => _mainPicture;
        set
        {
            _mainPicture = value;
            Version++;
        }
    }

    /// <summary>Grows by one on every change (for backends that cache).</summary>
    public int Version { get; private set; }

    /// <summary>Sets a named colour property.</summary>
    public void SetColor(string name, Color value)
    {
        _colors[name] = value;
        Version++;
    }

    /// <summary>A named colour property; white for "_TintColor", black otherwise when unset.</summary>
    public Color GetColor(string name) =>
        _colors.TryGetValue(name, out var c) ? c : name == TintColorProperty ? Color.White : Color.Clear;

    /// <summary>Sets a named float property.</summary>
    public void SetFloat(string name, float value)
    {
        _floats[name] = value;
        Version++;
    }

    /// <summary>A named float property; 1 for "_Intensity", 0 otherwise when unset.</summary>
    public float GetFloat(string name) =>
        _floats.TryGetValue(name, out var f) ? f : name == IntensityProperty ? 1f : 0f;

    /// <summary>Whether a colour or float property of this name has been set.</summary>
    public bool HasProperty(string name) => _colors.ContainsKey(name) || _floats.ContainsKey(name);

    /// <summary>A copy with the same properties.</summary>
    public Material Clone()
    {
        var copy = new Material(Color, Name + " (copy)")
        {
            Blend = Blend,
            Lit = Lit,
            Fogged = Fogged,
            DoubleSided = DoubleSided,
            MainPicture = MainPicture,
        };
        foreach (var (k, v) in _colors)
        {
            copy._colors[k] = v;
        }
        foreach (var (k, v) in _floats)
        {
            copy._floats[k] = v;
        }
        return copy;
    }

    /// <summary>The colour the surface is drawn with: "_Color" times "_TintColor".</summary>
    public Color EffectiveColor => Color * GetColor(TintColorProperty);

    /// <summary>The light the surface gives off: "_EmissionColor" times "_Intensity".</summary>
    public Color EffectiveEmission
    {
        get
        {
            var e = GetColor(EmissionColorProperty);
            var i = GetFloat(IntensityProperty);
            return new Color(e.R * i, e.G * i, e.B * i, 1f);
        }
    }

    /// <summary>Whether the surface is drawn in the transparent pass.</summary>
    public bool IsTransparent => Blend != BlendMode.Opaque || EffectiveColor.A < 0.999f;
}

/// <summary>How a surface blends with what is behind it.</summary>
public enum BlendMode
{
    /// <summary>Covers what is behind.</summary>
    Opaque,
    /// <summary>Mixed by alpha (glass, fading shafts).</summary>
    Transparent,
    /// <summary>Added to what is behind (glows, light shafts, flares).</summary>
    Additive,
}
