/*
 * Turns a LevelGround into scene objects under a layout object: drawn terrain and road pieces, two
 * mesh colliders, the water and a bridge. Build asks Cache for the ground's meshes, which
 * MakeMeshes works out on the first request, then makes fresh objects and materials round them. If
 * the design has a river, BuildRiver lays the water and either builds the bridge itself or hands
 * another kind of crossing to CrossingBuilder. The drawn pieces and the colliders come from the
 * same heights and road samples, so a change to either must reach both.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using TruckGame.Host;
using TruckGame.Shared;

namespace TruckGame.Content.Levels;

/// <summary>
/// Builds a level's land: the ground (drawn in pieces, one collider), the road (drawn in pieces,
/// its own collider a little above the ground's), a bridge where it crosses the river, the water.
/// Everything the truck or the cargo can land on is tagged "Terrain".
/// </summary>
internal static class LevelLand
{
    /// <summary>
    /// The most pieces along one side of the ground, so at most 25 in all; a small grid can give
    /// fewer.
    /// </summary>
    private const int TerrainPieces = 5;

    /// <summary>Grid points per side of a far terrain piece's cell.</summary>
    private const int FarTerrainStep = 2;

    /// <summary>Metres per straight run of a far road piece (the near road bends every metre).</summary>
    private const int FarRoadStep = 3;
    /// <summary>
    /// Near and far road meshes must be cut at the same length, because Build pairs them by index.
    /// </summary>
    private const float RoadPieceLength = 40f;
    /// <summary>
    /// Goes to the drawn road meshes; the collider takes the sample positions without it.
    /// </summary>
    private const float RoadLift = 0.03f;

    private sealed record Meshes(Mesh[] Terrain, Mesh[] FarTerrain, Mesh[] Road, Mesh[] FarRoad, Vector3[] RoadVertices, int[] RoadIndices);

    /// <summary>
    /// Keyed weakly by the ground, so a level built again reuses its meshes and an entry doesn't
    /// keep its ground alive. Heights or road samples changed after the first build would not show.
    /// </summary>
    private static readonly ConditionalWeakTable<LevelGround, Meshes> Cache = [];

    public static void Build(SceneObject layout, LevelGround ground)
    {
        var host = layout.Host;
        var design = ground.Design;
        var meshes = Cache.GetValue(ground, MakeMeshes);
        var g = design.Ground;

        var terrain = host.CreateObject("Terrain", layout);
        terrain.Tag = GameTags.Terrain;
        var grass = new Material(Color.White, "ground");
        for (var i = 0; i < meshes.Terrain.Length; i++)
        {
            var (mesh, far) = (meshes.Terrain[i], meshes.FarTerrain[i]);
            var piece = host.CreateObject("Terrain Piece", terrain);
            piece.Tag = GameTags.Terrain;
            // The same offset serves each piece, so a piece's own place in the grid has to be in
            // its mesh's vertices. It moves the grid's corner from the origin to the level's
            // corner, which centres the ground on zero.
            piece.Transform.Position = new Vector3(-g.HalfSize, 0f, -g.HalfSize);
            piece.AddComponent<MeshRenderer>(r =>
            {
                r.Mesh = mesh;
                r.FarMesh = far;
                r.SharedMaterial = grass;
            });
        }
        terrain.AddComponent<MeshCollider>(c =>
        {
            // Points counts grid corners, so there is one cell fewer each way: 101 points make 100
            // cells.
            HeightGrid.Fill(c, ground.Points - 1, ground.Points - 1, g.Cell, (x, z) => ground.Heights[x, z]);
            c.Friction = 0.9f;
        });

        var road = host.CreateObject("Road", layout);
        road.Tag = GameTags.Terrain;
        var asphalt = new Material(design.Road.Tint, "road");
        asphalt.SetFloat(Material.GlossinessProperty, 0.2f);
        for (var i = 0; i < meshes.Road.Length; i++)
        {
            var (mesh, far) = (meshes.Road[i], meshes.FarRoad[i]);
            // Road vertices are built from the samples' own coordinates, so these pieces need no
            // offset as the terrain's do. The collider and the tag sit on the parent.
            host.CreateObject("Road Piece", road).AddComponent<MeshRenderer>(r =>
            {
                r.Mesh = mesh;
                r.FarMesh = far;
                r.SharedMaterial = asphalt;
            });
        }
        road.AddComponent<MeshCollider>(c =>
        {
            // These arrays belong to the cached record and serve each build of this ground, so
            // treat them as read-only.
            c.Vertices = meshes.RoadVertices;
            c.Indices = meshes.RoadIndices;
            c.Friction = 1f;
        });

        if (g.River is { } river)
        {
            BuildRiver(layout, ground, river);
        }
    }

    private static Meshes MakeMeshes(LevelGround ground)
    {
        var design = ground.Design;
        var g = design.Ground;
        var cells = ground.Points - 1;
        // Division rounded up, so that five pieces are enough to cover the side: 203 cells give
        // 207 / 5 = 41 per piece, starting at 0, 41, 82, 123 and 164. Rounding down would leave a
        // sixth, thin piece.
        var per = (cells + TerrainPieces - 1) / TerrainPieces;
        var low = float.MaxValue;
        var high = float.MinValue;
        foreach (var h in ground.Heights)
        {
            low = MathF.Min(low, h);
            high = MathF.Max(high, h);
        }
        var terrain = new List<Mesh>();
        var farTerrain = new List<Mesh>();
        Func<float, float, Color> color = (height, slope) => GroundColor(g, height, slope);
        for (var px = 0; px < cells; px += per)
        {
            for (var pz = 0; pz < cells; pz += per)
            {
                // The last piece in a row takes what is left, 39 cells in the example of 203, so
                // the mesh never reads past the grid.
                int cx = Math.Min(per, cells - px), cz = Math.Min(per, cells - pz);
                terrain.Add(MeshBuilder.Terrain(ground.Heights, g.Cell, px, pz, cx, cz, color));
                // Past the far-detail distance a cell of the ground spans a few pixels: a quarter of the triangles show the same hills.
                farTerrain.Add(MeshBuilder.CoarseTerrain(ground.Heights, g.Cell, px, pz, cx, cz, FarTerrainStep, color));
            }
        }

        var samples = ground.Road.Samples;
        var line = new Vector3[samples.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            line[i] = samples[i].Position;
        }
        var road = MeshBuilder.RoadPieces(line, design.Road.Width, RoadPieceLength, RoadLift, design.Road.Markings);
        var farRoad = MeshBuilder.CoarseRoadPieces(line, design.Road.Width, RoadPieceLength, FarRoadStep, RoadLift, design.Road.Markings);

        // The road's collider: a strip over the driven surface and the verges, wound to face up.
        var half = 0.5f * design.Road.Width + LevelGround.Verge;
        // Two vertices per sample: the left edge at even indices, the right edge at odd ones. The
        // index loop below relies on this order.
        var vertices = new Vector3[samples.Length * 2];
        for (var i = 0; i < samples.Length; i++)
        {
            var s = samples[i];
            vertices[2 * i] = s.Position - s.Right * half;
            vertices[2 * i + 1] = s.Position + s.Right * half;
        }
        // Six indices for each gap between neighbouring samples, so the road needs two samples to
        // have any surface.
        var indices = new int[(samples.Length - 1) * 6];
        for (var i = 0; i < samples.Length - 1; i++)
        {
            int l = 2 * i, r = 2 * i + 1, l2 = 2 * i + 2, r2 = 2 * i + 3;
            var k = i * 6;
            // The first gap gives triangles 0, 2, 1 and 1, 2, 3. Both turn the same way; swapping
            // two indices of one would flip its face.
            indices[k] = l;
            indices[k + 1] = l2;
            indices[k + 2] = r;
            indices[k + 3] = r;
            indices[k + 4] = l2;
            indices[k + 5] = r2;
        }
        return new Meshes([.. terrain], [.. farTerrain], road, farRoad, vertices, indices);
    }

    private static Color GroundColor(GroundDesign g, float height, float slope)
    {
        // Height blends grass towards the high colour, from 0.45 up to 1; a height of 0.725 is
        // half way. Slope is blended second, so at 0.45 the steep colour hides whatever the height
        // chose.
        var c = Color.Lerp(g.Grass, g.High, MathUtil.InverseLerp(0.45f, 1f, height));
        return Color.Lerp(c, g.Steep, MathUtil.InverseLerp(0.18f, 0.45f, slope));
    }

    /// <summary>The water along the river's line and the bridge's deck, railings and piers.</summary>
    private static void BuildRiver(SceneObject layout, LevelGround ground, RiverDesign river)
    {
        var host = layout.Host;
        var g = ground.Design.Ground;
        var water = new Material(river.WaterColor, "water");
        water.SetFloat(Material.GlossinessProperty, 0.9f);
        var across = 2f * (river.HalfWidth + 6f);
        // The ground's diagonal is about 2.83 times HalfSize, so 2.9 lets a river through the
        // middle reach both edges at any heading. For a HalfSize of 100 that is 290 against 283.
        var along = 2.9f * g.HalfSize;
        var w = LevelKit.Place(layout, "River", new Vector3(river.X, river.Water, river.Z), river.Heading);
        w.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = MeshBuilder.Plane(across, along);
            r.SharedMaterial = water;
        });

        // The water is already in place here, so the crossing builder adds to it.
        if (river.Crossing != CrossingKind.Bridge)
        {
            CrossingBuilder.Build(layout, ground, river);
            return;
        }
        var bridge = host.CreateObject("Bridge", layout);
        var width = ground.Design.Road.Width;
        var deck = LevelKit.Paint(LevelKit.Concrete);
        var rail = LevelKit.Paint(Color.FromHex("#C9CCD1"), 0.5f);
        var deckAt = ground.Road.BridgeDeck();
        foreach (var s in deckAt)
        {
            var segment = LevelKit.Place(bridge, "Deck", s.Position, s.Heading);
            // The slab's top lies 0.03 below the road line, under the drawn road. It runs from
            // 0.05 behind its sample to 2.05 ahead, so segments 2 metres apart overlap slightly
            // and leave no crack.
            LevelKit.Part(segment, "Slab", LevelKit.Box(new Vector3(width + 1.4f, 0.7f, 2.1f)), deck, new Vector3(0f, -0.38f, 1f));
            foreach (var side in new[] { -1f, 1f })
            {
                // Puts the kerb's outer face flush with the slab's edge: at a width of 6, x is
                // 3.55 and both end at 3.7.
                var x = side * (0.5f * width + 0.55f);
                LevelKit.Part(segment, "Rail", LevelKit.Box(new Vector3(0.12f, 0.12f, 2.1f)), rail, new Vector3(x, 1f, 1f));
                LevelKit.Part(segment, "Kerb", LevelKit.Box(new Vector3(0.3f, 0.3f, 2.1f)), deck, new Vector3(x, 0.12f, 1f));
                LevelKit.Part(segment, "Post", LevelKit.Box(new Vector3(0.12f, 1f, 0.12f)), rail, new Vector3(x, 0.5f, 0f));
                // The railing keeps a truck on the deck.
                LevelKit.Solid(segment, new Vector3(x, 0.55f, 1f), new Vector3(0.3f, 1.1f, 2.1f));
            }
        }
        // A road with no deck samples would fail on the first and last lookups.
        if (deckAt.Length > 0)
        {
            var (a, last) = (deckAt[0], deckAt[^1]);
            foreach (var s in new[] { a, last, ground.Road.At(0.5f * (a.Distance + last.Distance)) })
            {
                // The column starts 0.7 below the road line, just inside the slab, and ends 1.7
                // below the bed. With the road at 5 and the bed at 1 the depth is 5, from 4.3 down
                // to -0.7.
                var depth = s.Position.Y - river.Bed + 1f;
                var pier = LevelKit.Place(bridge, "Pier", s.Position, s.Heading);
                LevelKit.Part(pier, "Column", LevelKit.Box(new Vector3(width, depth, 1.2f)), deck, new Vector3(0f, -0.7f - 0.5f * depth, 0f));
            }
        }
    }
}
