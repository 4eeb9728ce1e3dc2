/*
 * Checks how renderers share or copy materials, how named properties map to material values, and
 * how hex colours are parsed. The copy test gives two renderers one material and changes it
 * through the first, so the second shows whether the change leaked. The other tests need no game
 * and work on values alone.
 */
using System.Numerics;
using TruckGame.Testing;

namespace TruckGame.Host.Tests.Rendering;

public class MaterialTests
{
    [Fact]
    public void RendererMaterial_IsItsOwnCopy_MadeOnFirstAccess()
    {
        using var game = TestGame.Create();
        var host = game.Host;
        var shared = new Material(Color.Red);
        var a = host.CreateObject("A").AddComponent<MeshRenderer>(r => r.SharedMaterial = shared);
        var b = host.CreateObject("B").AddComponent<MeshRenderer>(r => r.SharedMaterial = shared);
        Assert.False(a.HasOwnMaterial);

        // Reading Material makes the copy; setting SharedMaterial did not. From here on both
        // properties of this renderer return that copy.
        a.Material.SetColor("_TintColor", new Color(1f, 1f, 1f, 0.25f));
        Assert.Same(a.Material, a.Material);
        Assert.NotSame(shared, a.Material);
        Assert.Same(a.Material, a.SharedMaterial);
        Assert.Same(shared, b.SharedMaterial);
        Assert.Equal(Color.White, shared.GetColor("_TintColor"));
        // The tint's alpha of 0.25 carries into the effective colour, and that is enough to make
        // the material transparent.
        Assert.Equal(0.25f, a.Material.EffectiveColor.A);
        Assert.True(a.Material.IsTransparent);
    }

    [Fact]
    public void NamedProperties_HaveTheirDefaults_AndReadBack()
    {
        var m = new Material(Color.Blue);
        Assert.Equal(1f, m.GetFloat("_Intensity"));
        // A name that was never set reads as zero instead of failing.
        Assert.Equal(0f, m.GetFloat("_Anything"));
        Assert.Equal(Color.Clear, m.GetColor("_EmissionColor"));
        m.SetColor("_EmissionColor", Color.Red);
        m.SetFloat("_Intensity", 0.1f);
        // Emission is scaled by intensity: red at 0.1 gives (0.1, 0, 0).
        Assert.Equal(new Color(0.1f, 0f, 0f), m.EffectiveEmission);
        m.SetColor("_Color", Color.Green);
        Assert.Equal(Color.Green, m.Color);
        Assert.True(m.HasProperty("_Intensity"));
    }

    [Theory]
    [InlineData("#FF8000", 1f, 128f / 255f, 0f, 1f)]
    [InlineData("00ff0080", 0f, 1f, 0f, 128f / 255f)]
    public void Color_ParsesHex(string hex, float r, float g, float b, float a)
    {
        var c = Color.FromHex(hex);
        // The leading # is optional, and six digits mean full alpha. Hex 80 is 128, so it becomes
        // 128 / 255 and not exactly a half.
        Assert.Equal(new Color(r, g, b, a), c);
        Assert.Equal(c, Color.FromHex(c.ToHex()));
    }

    [Theory]
    [InlineData("")]
    [InlineData("#12345")]
    [InlineData("#GGGGGG")]
    public void Color_RefusesWhatIsNotHex(string hex) => Assert.False(Color.TryParseHex(hex, out _));
}
