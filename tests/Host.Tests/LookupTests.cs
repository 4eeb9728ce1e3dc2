/*
 * Checks finding objects by name and tag, and components by type, in a small tree: Ground, and
 * Truck with Body and then Collider below it. The Truck helper builds that tree, tags both its top
 * and its deepest object "Player", and puts the one Marker on the deepest, so tests can tell apart
 * order, depth and activity.
 */
using TruckGame.Testing;

namespace TruckGame.Host.Tests;

public class LookupTests
{
    private sealed class Marker : Component
    {
    }

    private static GameHost Truck(out SceneObject root, out SceneObject collider)
    {
        // The caller disposes the host.
        var host = TestGame.Create().Host;
        host.CreateObject("Ground").Tag = "Terrain";
        root = host.CreateObject("Truck");
        root.Tag = "Player";
        var body = host.CreateObject("Body", root);
        collider = host.CreateObject("Collider", body);
        collider.Tag = "Player";
        collider.AddComponent<Marker>();
        return host;
    }

    [Fact]
    public void FirstByTag_FindsParentBeforeChild()
    {
        using var host = Truck(out var root, out var collider);
        Assert.Same(root, host.FindWithTag("Player"));
        Assert.Equal([root, collider], host.FindAllWithTag("Player"));
    }

    [Fact]
    public void Lookups_SkipInactiveAndRemoved()
    {
        using var host = Truck(out var root, out var collider);
        collider.SetActive(false);
        Assert.Equal([root], host.FindAllWithTag("Player"));
        Assert.Null(host.FindFirst<Marker>());
        // The object is still in the tree while inactive, so asking for inactive ones finds its
        // marker.
        Assert.NotNull(root.GetComponentInChildren<Marker>(includeInactive: true));
        collider.SetActive(true);
        Assert.NotNull(host.FindFirst<Marker>());
        host.Destroy(root);
        // Collider carried the same tag, so null here shows that destroying the root took its
        // descendants too.
        Assert.Null(host.FindWithTag("Player"));
        Assert.Null(host.Find("Truck"));
        Assert.NotNull(host.Find("Ground"));
    }

    [Fact]
    public void ComponentLookups_OnObjectChildrenAndAncestors()
    {
        using var host = Truck(out var root, out var collider);
        var marker = collider.GetComponent<Marker>();
        Assert.NotNull(marker);
        Assert.Same(marker, root.GetComponentInChildren<Marker>());
        // The search upwards starts at the object itself, not at its parent.
        Assert.Same(marker, collider.GetComponentInParent<Marker>());
        Assert.Null(root.GetComponent<Marker>());
        var rootMarker = root.AddComponent<Marker>();
        // Starts from Body, which has no marker, so the search has to climb to the root.
        Assert.Same(rootMarker, collider.Transform.Parent!.SceneObject.GetComponentInParent<Marker>());
        Assert.Equal(2, root.GetComponentsInChildren<Marker>().Length);
    }

    [Fact]
    public void CollectInChildren_AllocatesNothing_IntoAListWithRoom()
    {
        using var game = TestGame.Create();
        var host = game.Host;
        var root = host.CreateObject("Root");
        for (var i = 0; i < 6; i++)
        {
            var child = host.CreateObject("Child" + i, root);
            child.AddComponent<Marker>();
            host.CreateObject("Grandchild" + i, child).AddComponent<Marker>();
        }
        // Room for 32 is more than the 12 markers (6 children and 6 grandchildren), so the list
        // never has to grow.
        var found = new List<Marker>(32);
        // A warm-up call, so that one-time costs fall outside the measurement. Clear keeps the
        // list's capacity.
        root.CollectInChildren(found);
        found.Clear();

        // Counts this thread alone, so tests running in parallel don't disturb the figure.
        var before = GC.GetAllocatedBytesForCurrentThread();
        root.CollectInChildren(found);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(12, found.Count);
        Assert.Equal(0, allocated);
    }
}
