using TruckGame.Host.Ads;

namespace TruckGame.Host;

public sealed partial class GameHost
{
    /// <summary>The screen: drawing resolution, window size, full screen.</summary>
    public Screen Screen { get; private set; } = null!;

    /// <summary>Cameras, lights, renderers, particles, sky and fog, visibility, the 2D painter.</summary>
    public Graphics Graphics { get; private set; } = null!;

    /// <summary>The player's drawing settings (render scale, vertical sync, antialiasing), applied by the window.</summary>
    public RenderOptions Render { get; } = new();

    /// <summary>Canvases, hit-testing and pointer events.</summary>
    public UserInterface UI { get; private set; } = null!;

    /// <summary>Sound sources and the master volume.</summary>
    public Audio Audio { get; private set; } = null!;

    /// <summary>The 3D physics world.</summary>
    public PhysicsWorld Physics { get; private set; } = null!;

    /// <summary>The advertising service the options gave, or null (no ads in this run).</summary>
    public IAdService? Ads { get; private set; }

    /// <summary>The on-screen notice that progress is not being saved.</summary>
    internal ProgressNotice SavingNotice { get; private set; } = null!;

    /// <summary>Quit, open a web address, the platform's identity.</summary>
    public Application Application { get; private set; } = null!;

    // The one place the host's systems are made, so their order in every frame phase is this
    // order: drawing, the user interface over it, sound, physics, the notice that progress is not
    // being saved (over every scene), then ads (drawn on top of all, and advancing their network
    // at the end of the frame). A window backend adds itself last.
    private void AddSystems()
    {
        Screen = new Screen(Options.ScreenWidth, Options.ScreenHeight);
        Graphics = AddSystem(new Graphics(this));
        UI = AddSystem(new UserInterface(this));
        Audio = AddSystem(new Audio(this));
        Physics = PhysicsWorld.Of(this);
        SavingNotice = AddSystem(new ProgressNotice(this));
        Application = new Application(this);
        if (Options.AdService is { } makeAds)
        {
            Ads = makeAds(this);
            if (Ads is IHostSystem system)
            {
                AddSystem(system);
            }
        }
    }
}
