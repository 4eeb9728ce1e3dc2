namespace TruckGame.Scenes;

/// <summary>The names scenes are registered and loaded by.</summary>
public static class SceneNames
{
    /// <summary>The first scene: the loading screen.</summary>
    public const string Loading = "Loading";

    /// <summary>The menu scene with the main menu, the level selection and the showroom.</summary>
    public const string MainMenuAndGarage = "Main_Menu_and_Garage";

    /// <summary>An empty scene (tools and benchmarks).</summary>
    public const string Empty = "Empty";

    /// <summary>The renderer's test scene by day: terrain, road, a truck-sized box.</summary>
    public const string RenderTest = "RenderTest";

    /// <summary>The renderer's test scene by night.</summary>
    public const string RenderTestNight = "RenderTestNight";

    /// <summary>A check of the axes: a red box to the right (+X) and a blue box to the left of a camera looking along +Z.</summary>
    public const string AxisCheck = "AxisCheck";

    /// <summary>The truck test track: flat ground, a ramp, a 15° slope, a bend and cones; the stored truck stands ready.</summary>
    public const string TestTrack = "Test_Track";

    /// <summary>The frame-rate measurement's scene: terrain, road, 300 lit objects.</summary>
    public const string RenderBench = "RenderBench";
}
