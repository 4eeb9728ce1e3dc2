namespace TruckGame.Host.Ads;

/// <summary>How the scripted service answers a load by itself.</summary>
public enum ScriptedLoad
{
    /// <summary>It does not: the test raises the outcome.</summary>
    Manual,
    /// <summary>The load succeeds at once, on the calling thread.</summary>
    Fill,
    /// <summary>The load fails at once with no fill, on the calling thread.</summary>
    Fail,
}
