namespace TruckGame.Host;

public sealed partial class GameHost
{
    /// <summary>The screen: drawing resolution, window size, full screen.</summary>
    public Screen Screen { get; private set; } = null!;

    /// <summary>Cameras, lights, renderers, particles, sky and fog, visibility, the 2D painter.</summary>
    public Graphics Graphics { get; private set; } = null!;

    /// <summary>Canvases, hit-testing and pointer events.</summary>
    public UserInterface UI { get; private set; } = null!;

    /// <summary>Sound sources and the master volume.</summary>
    public Audio Audio { get; private set; } = null!;

    /// <summary>Quit, open a web address, the platform's identity.</summary>
    public Application Application { get; private set; } = null!;

    // Drawing, then the user interface over it, then sound, then the notice that progress is not
    // being saved (on top of every scene, under the ads): the systems' order within each phase.
    private void AddMediaSystems()
    {
        Screen = new Screen(Options.ScreenWidth, Options.ScreenHeight);
        Graphics = AddSystem(new Graphics(this));
        UI = AddSystem(new UserInterface(this));
        Audio = AddSystem(new Audio(this));
        AddSystem(new ProgressNotice(this));
        Application = new Application(this);
    }
}
