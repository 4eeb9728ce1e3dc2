namespace TruckGame.DevScenes;

/// <summary>The names of the development scenes: for looking at the renderer, the trucks and the ads, and for benchmarks.</summary>
public static class DevSceneNames
{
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

    /// <summary>The offline ad network over the render test's road, with keys that ask for each kind of ad.</summary>
    public const string AdsTest = "Ads_Test";

    /// <summary>The test track driven through a level's input: on-screen controls, pause panels, camera views.</summary>
    public const string ControlsTest = "Controls_Test";
}
