/*
 * Instantiates truck templates in a bare game and inspects the object tree that results, with no
 * driving. Build turns a template index into a running game and the truck's root, and the tests
 * look up components from that root. The drivetrain checks fork on which of two controllers the
 * root carries, as the two keep different wheels, lights and sounds. Other tests compare the built
 * truck with its entry in TruckCatalog.AllDesigns, which must share its index with
 * TruckCatalog.All, or check the catalogue's lists against one another.
 */
using System.Numerics;
using TruckGame.Content.Trucks;
using TruckGame.Host;
using TruckGame.Testing;
using TruckGame.Vehicle;

namespace TruckGame.Tests.Content;

/// <summary>Builds every truck template headless and checks that what its components look up is there.</summary>
public class TruckTemplateLintTests
{
    public static TheoryData<int> Templates => [.. Enumerable.Range(0, TruckCatalog.All.Count)];

    /// <summary>
    /// The root is captured inside the scene callback, which has run by the time Load returns. The
    /// caller owns the game and must dispose it; the root belongs to that game.
    /// </summary>
    private static (TestGame Game, SceneObject Root) Build(int index)
    {
        SceneObject root = null!;
        var game = TestGame.Create().Load(h => root = h.Instantiate(TruckCatalog.All[index], new Vector3(0f, 0.05f, 0f), Quaternion.Identity));
        return (game, root);
    }

    /// <summary>
    /// An empty list fails first, since the loop would otherwise pass without checking anything.
    /// The message gives the index of the empty slot.
    /// </summary>
    private static void AllSet<T>(IReadOnlyList<T?> items, string what)
        where T : class
    {
        Assert.True(items.Count > 0, $"{what}: none");
        for (var i = 0; i < items.Count; i++)
        {
            Assert.True(items[i] != null, $"{what}[{i}] is empty");
        }
    }

    [Theory]
    [MemberData(nameof(Templates))]
    public void Template_HasTheRootTheLevelsAndTheFinishLookFor(int index)
    {
        var (game, root) = Build(index);
        // A deconstructed variable cannot be declared with using, so a second name takes over the
        // disposal.
        using var _g = game;
        var host = game.Host;
        Assert.Equal("Player", root.Tag);
        // The lookup by tag must return the root itself, although colliders below it may carry the
        // same tag.
        Assert.Same(root, host.FindWithTag("Player"));
        Assert.NotNull(root.GetComponent<RigidBody>());
        Assert.Equal("Player", root.GetComponent<Collider>()!.SceneObject.Tag);
        var colliders = root.GetComponentsInChildren<Collider>();
        // At least one collider must be tagged Back, and the next check allows no tag besides
        // Player and Back.
        Assert.Contains(colliders, c => c.SceneObject.Tag == "Back");
        Assert.All(colliders, c => Assert.True(c.SceneObject.Tag is "Player" or "Back", $"{c.SceneObject.Name} tagged {c.SceneObject.Tag}"));

        // A flat deck whose top is level and clear of the cab, for cargo to ride on.
        var bed = colliders.OfType<BoxCollider>().First(c => c.SceneObject.Name == "Bed");
        // Within 0.001 of 1, which is a lean of at most about 2.6°.
        Assert.True(MathF.Abs(bed.Transform.Up.Y - 1f) < 1e-3f);
        Assert.True(bed.Size.X > 1.8f && bed.Size.Z > 2f, $"deck {bed.Size}");

        // The engine loop is the root's first sound source; the engine audio added its gear source after it.
        var sources = root.GetComponents<SoundSource>();
        // Exactly two, so a further source on the root fails even if the first is still the
        // engine's.
        Assert.Equal(2, sources.Length);
        // Either audio component may be present, matching the two drivetrains; both expose the
        // engine source under the same name.
        var audioSource = root.GetComponent<Truck_Audio>()?.audioSource ?? root.GetComponent<TruckAudio>()!.audioSource;
        Assert.Same(sources[0], audioSource);
        Assert.NotNull(audioSource.Clip);
        Assert.True(audioSource.IsPlaying && audioSource.Loop);
    }

    [Theory]
    [MemberData(nameof(Templates))]
    public void Drivetrain_FindsEverySlotLightAndSound(int index)
    {
        var (game, root) = Build(index);
        using var _g = game;
        var host = game.Host;
        // A root without Truck_Controller must carry Truck_Control, which the else branch looks
        // up.
        if (root.GetComponent<Truck_Controller>() is { } t)
        {
            Assert.True(t.canControl);
            Assert.InRange(t.Wheel_Colliders.Length, 6, 10);
            AllSet(t.Wheel_Colliders, "Wheel_Colliders");
            // Spare visuals are allowed, but there must not be fewer of them than physics wheels.
            Assert.True(t.Wheel_Transforms.Length >= t.Wheel_Colliders.Length);
            AllSet(t.Wheel_Transforms, "Wheel_Transforms");
            // The wheels must act on the truck's own body, not on that of a trailer below the same
            // root.
            Assert.All(t.Wheel_Colliders, w => Assert.Same(root.GetComponent<RigidBody>(), w.AttachedBody));
            // A wheel's visual is moved every frame: it must not carry a physics wheel, nor sit under one.
            Assert.All(t.Wheel_Transforms, v => Assert.Null(v.SceneObject.GetComponentInParent<PhysicsWheel>()));
            // The power table may be longer than the number of gears but not shorter, so that no
            // gear lacks an entry.
            Assert.True(t.gearsPower.Length >= t.numberOfGears);
            Assert.NotNull(t.com);
            Assert.NotNull(t.steeringWheel);
            AllSet(t.brakeLights, "brakeLights");
            AllSet(t.reverseLights, "reverseLights");
            // A standing truck asked to back up meets the foot brake (full on two wheels, half on two)
            // with the reverse torque on four: the brakes must be the weaker, or it could not back away.
            var reverse = MathF.Min(t.enginePower * t.gearsPower[0], 0.5f * t.enginePower);
            // Braking adds up to 1 + 1 + ½ + ½ = 3 times brakePower, driving to 4 times the
            // reverse torque. With enginePower 600 and gearsPower[0] 3, reverse is min(1800, 300)
            // = 300, so brakePower must stay below 400.
            Assert.True(3f * t.brakePower < 4f * reverse, $"brake {t.brakePower} against reverse torque {reverse}");
            var audio = root.GetComponent<Truck_Audio>()!;
            Assert.NotNull(audio.EngineSound);
            Assert.NotNull(audio.gearShiftClip);
            Assert.NotNull(audio.vehicleBackingUp?.Clip);
            Assert.NotNull(audio.crashSound?.Clip);
        }
        else
        {
            var c = root.GetComponent<Truck_Control>()!;
            Assert.True(c.canControl);
            // Four main wheels exactly; the extra rear wheels sit in fields of their own and are
            // checked separately below.
            Assert.Equal(4, c.Wheel_Colliders.Length);
            AllSet(c.Wheel_Colliders, "Wheel_Colliders");
            AllSet(c.Wheel_Transforms, "Wheel_Transforms");
            Assert.NotNull(c.extra_Rear_Left_WC);
            Assert.NotNull(c.extra_Rear_Right_T);
            Assert.True(c.gearRatio.Length >= c.numberOfGears);
            Assert.True(c.backLights.Length >= 2);
            Assert.NotNull(c.frontLight);
            Assert.NotNull(c.backLightMaterial);
            Assert.NotNull(c.smoke);
            Assert.NotNull(c.roadParticle);
            Assert.NotNull(c.reverseAlram?.Clip);
            Assert.NotNull(c.SteeringWheelTransform);
            Assert.NotNull(root.GetComponent<TruckAudio>()!.crashSound?.Clip);
        }
        // A truck without anti-roll bars passes, as the loop then has nothing to check.
        foreach (var bar in root.GetComponents<Truck_AntiRoll>())
        {
            Assert.NotNull(bar.WheelL);
            Assert.NotNull(bar.WheelR);
            Assert.True(bar.WheelL.Transform.LocalPosition.X < 0f && bar.WheelR.Transform.LocalPosition.X > 0f, "left is −x, right +x");
        }
        // Trucks without a trailer skip this loop; whether one should be there is checked against
        // the design in another test.
        foreach (var trailer in root.GetComponentsInChildren<Truck_Trailer>())
        {
            AllSet(trailer.Wheel_Colliders, "trailer wheels");
            Assert.True(trailer.Wheel_Transforms.Length >= trailer.Wheel_Colliders.Length);
            // The joint sits on the trailer and must hold the truck's root body, and be connected
            // once the scene has loaded.
            var hitch = trailer.GetComponent<Joint>()!;
            Assert.Same(root.GetComponent<RigidBody>(), hitch.ConnectedBody);
            Assert.True(hitch.IsConnected);
        }
    }

    [Theory]
    [MemberData(nameof(Templates))]
    public void Template_PullsItsDesignsTrailer_AndOnlyAStyleWithAFifthWheelNamesOne(int index)
    {
        var design = TruckCatalog.AllDesigns[index];
        // Comparing the two booleans rules out both mismatches: a fifth wheel with no trailer, and
        // a trailer with no fifth wheel.
        Assert.Equal(design.Traits.FifthWheel, design.Trailer != null);
        var (game, root) = Build(index);
        using var _g = game;
        // Follows the design into the built tree, where the trailer must appear once or not at
        // all.
        Assert.Equal(design.Trailer == null ? 0 : 1, root.GetComponentsInChildren<Truck_Trailer>().Length);
    }

    [Theory]
    [MemberData(nameof(Templates))]
    public void LampLenses_AreOpaqueGlass_ThatGlowsInTheLampsColour(int index)
    {
        var (game, root) = Build(index);
        using var _g = game;
        // Inactive objects are included so that lamps which are off at the start are checked too.
        // Lenses are recognised by the prefix of their material's name.
        var lenses = root.GetComponentsInChildren<MeshRenderer>(includeInactive: true)
            .Where(r => r.SharedMaterial?.Name.StartsWith("lens ", StringComparison.Ordinal) == true).ToArray();
        // Without this, a changed material name would leave the check below with nothing to test,
        // and it would pass.
        Assert.NotEmpty(lenses);
        Assert.All(lenses, r =>
        {
            var m = r.SharedMaterial!;
            // See-through, a lens would show the body behind it and draw apart from the batched, depth-written scene.
            Assert.False(m.IsTransparent, $"{r.SceneObject.Name}: alpha {m.Color.A}");
            var glow = m.GetColor(Material.EmissionColorProperty);
            // Compared channel by channel: glass of (0.5, 0.1, 0.1) passes under a glow of (1,
            // 0.1, 0.1), but a green of 0.2 would fail.
            Assert.True(m.Color.R <= glow.R && m.Color.G <= glow.G && m.Color.B <= glow.B, $"{r.SceneObject.Name}: glass {m.Color} brighter than its glow {glow}");
        });
    }

    [Fact]
    public void Catalog_ListsSixOrMoreLevelTrucks_AndTheTemplatesDiffer()
    {
        Assert.True(TruckCatalog.Trucks.Count >= 6);
        // One price for each truck; the lists must grow together.
        Assert.Equal(TruckCatalog.Trucks.Count, TruckCatalog.Prices.Count);
        Assert.Equal(TruckCatalog.All.Count, TruckCatalog.AllDesigns.Count);
        // Distinct drops repeats, so equal counts mean that no name is used twice; the next line
        // does the same for the paint.
        Assert.Equal(TruckCatalog.AllDesigns.Count, TruckCatalog.AllDesigns.Select(s => s.Name).Distinct().Count());
        Assert.Equal(TruckCatalog.AllDesigns.Count, TruckCatalog.AllDesigns.Select(s => s.Paint).Distinct().Count());
        // Something spins on at least one truck.
        Assert.Contains(Enumerable.Range(0, TruckCatalog.All.Count), i =>
        {
            // Builds a whole game for a template and disposes it before the predicate returns, so
            // the games do not pile up.
            var (host, root) = Build(i);
            using var _h = host;
            return root.GetComponentsInChildren<wheelRotation>().Length > 0;
        });
    }
}
