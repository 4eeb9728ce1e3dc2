using TruckGame.Ads;

namespace TruckGame.Tests.Lint;

/// <summary>
/// The game assembly stands on the host alone. The build's banned-symbol list (src/Game/BannedSymbols.txt)
/// stops the wall clock, sleeps and unseeded generators; this checks what the built assembly links to.
/// </summary>
public class GameReferenceTests
{
    [Theory]
    [InlineData("Raylib-cs")]
    [InlineData("Jitter2")]
    public void GameAssembly_DoesNotReference_LibrariesBehindTheHost(string library)
    {
        var references = typeof(GameAdService).Assembly.GetReferencedAssemblies().Select(a => a.Name);
        Assert.DoesNotContain(library, references);
    }
}
