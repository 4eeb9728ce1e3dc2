/*
 * Appends an entry to its journal for each host callback and then runs the matching hook if one is
 * set, so recorders given the same list show the order of calls across objects.
 */
namespace TruckGame.Host.Tests;

/// <summary>Writes every host call it gets into a shared journal as "name:call".</summary>
internal sealed class Recorder : Component
{
    public List<string> journal = [];
    public string label = "";
    public Action<Recorder>? onCreate;
    public Action<Recorder>? onFirstFrame;
    public Action<Recorder>? onFrame;

    protected internal override void OnCreate()
    {
        // Written before the hook runs, so whatever the hook sets off is listed after it.
        journal.Add(label + ":create");
        onCreate?.Invoke(this);
    }

    protected internal override void OnFirstFrame()
    {
        journal.Add(label + ":first");
        onFirstFrame?.Invoke(this);
    }

    protected internal override void OnFrame()
    {
        journal.Add(label + ":frame");
        onFrame?.Invoke(this);
    }

    protected internal override void OnOverlayDraw() => journal.Add(label + ":overlay");
}
