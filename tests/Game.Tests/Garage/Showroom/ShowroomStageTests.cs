/*
 * Loads the real menu scene for a test, moves it through the menu and customization methods, and
 * measures the outcome as world boxes and screen points. Open brings up a view and lets it settle;
 * CarBounds, Corners, OpenFrames and SegmentHits then turn the live scene into boxes, points and
 * rectangles to assert on. The reflection tests pair the renderers under the turntable with those
 * under the FloorReflection, and the mesh theory checks Mirrored by itself. Changes made through
 * the menus need frames to run before they are measured, while a rotation written to the turntable
 * is read back at once.
 */
using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.Rendering;
using Vexa.Engine.UI;
using Vexa.Game.Garage.Customization;
using Vexa.Game.Garage.Gallery;
using Vexa.Game.Garage.Showroom;
using Vexa.Game.Kits.Showroom;
using Vexa.Game.Menus.MainMenu;
using Vexa.Game.Scenes;
using Vexa.Game.Tests.Menus;
namespace Vexa.Game.Tests.Garage.Showroom;

/// <summary>The real "Menu" scene's showroom, headless: every view frames the car beside the open panels with nothing in the way, the cars stand centred on the turntable, and the floor mirrors what is on it.</summary>
[Collection(GarageCollection.Name)]
public sealed class ShowroomStageTests : IDisposable
{
    private readonly MenuFixture _f = new();
    private readonly AnaMenu _menu;
    private readonly GarageStage _stage;

    /// <summary>
    /// xUnit makes a new instance for every test case, so a spoiler picked or a wheel destroyed in
    /// one case is not in the scene of the next.
    /// </summary>
    public ShowroomStageTests()
    {
        CarResources.Register(_f.Runtime);
        _f.Scene(MenuScene.Name, MenuScene.Build).Load(MenuScene.Name);
        _menu = GameObject.FindObjectOfType<AnaMenu>()!;
        _stage = _menu.GetComponent<GarageStage>()!;
    }

    public void Dispose() => _f.Dispose();

    private CustomizationNav Nav => _menu.GarajAcMenu!.GetComponent<CustomizationNav>()!;

    /// <summary>
    /// The names are the ones Open understands. "menu" and "hub" have no case in its switch: the
    /// first leaves the garage closed, the second only opens it.
    /// </summary>
    public static TheoryData<string> Views => new() { "menu", "hub", "category0", "category1", "category2", "paint", "plate", "spoiler", "select" };

    /// <summary>The smallest car and the longest: the framing has to hold for both.</summary>
    public static TheoryData<string, int> ViewsAndCars
    {
        get
        {
            var data = new TheoryData<string, int>();
            // Nine views at two slots each, less the one dropped row, make 17 cases.
            foreach (var view in Views)
                foreach (int slot in new[] { 0, 4 })
                    if (view != "select" || slot == 0) data.Add(view, slot); // selection opens on the owned car
            return data;
        }
    }

    /// <summary>
    /// The slot is a count of next-car steps from the car the gallery starts on, so it names a slot
    /// only while that is the first car.
    /// </summary>
    private void Open(string view, int slot = 0)
    {
        if (view != "menu") _menu.GarajiAC();
        _f.Frames(2);
        for (int i = 0; i < slot; i++) ArabaGaleri.instance!.SonrakiAraba();
        switch (view)
        {
            case "category0": Nav.OpenCategory(0); break;
            case "category1": Nav.OpenCategory(1); break;
            case "category2": Nav.OpenCategory(2); break;
            case "paint": Nav.OpenModify(); break;
            // The plate and spoiler panels are reached from the modify page, which is opened first
            // and given a frame.
            case "plate": Nav.OpenModify(); _f.Frames(1); _menu.ModifiyePlaka(); break;
            case "spoiler": Nav.OpenModify(); _f.Frames(1); _menu.ModifiyeSpoiler(); break;
            case "select": _menu.ArabaSecimPaneli(); break;
        }
        _f.Frames(120); // the framing eases in and the turntable settles
    }

    [Theory]
    [MemberData(nameof(ViewsAndCars))]
    public void Every_view_shows_the_whole_car_beside_the_open_panels(string view, int slot)
    {
        Open(view, slot);
        var cam = Camera.Live!;
        // where the turntable turns, the whole car at every angle it comes round to; elsewhere as it settled
        float step = view is "menu" or "hub" ? 30f : 360f;
        // A step of 30 gives twelve angles, 0 to 330; a step of 360 gives a single pass at angle
        // 0.
        for (float angle = 0f; angle < 360f; angle += step)
        {
            // No frame runs between this write and the measurement, so the turntable's own motion
            // cannot disturb the angle. The world box changes shape with the turn and is taken
            // anew each time.
            _stage.Turntable!.localRotation = Rotation.Euler(0f, angle, 0f);
            var car = CarBounds();
            foreach (var corner in Corners(car))
            {
                var p = cam.WorldToScreenPoint(corner);
                // Depth comes first, because X and Y say nothing useful for a point behind the
                // camera.
                Assert.True(p.Z > cam.nearClipPlane, $"{view}: a corner of the car is behind the camera");
                Assert.True(p.X >= 0f && p.X <= cam.pixelWidth && p.Y >= 0f && p.Y <= cam.pixelHeight, $"{view}, turned {angle}°: the car leaves the screen at {p}");
            }
            // Only the middle of the car has to be clear of the panels; its ends may reach under
            // one.
            var centre = cam.WorldToScreenPoint(car.center);
            foreach (var frame in OpenFrames())
                Assert.False(frame.Contains(new Vector2(centre.X, centre.Y)), $"{view}: the car is framed under {frame}");
        }
    }

    [Theory]
    [MemberData(nameof(Views))]
    public void Nothing_of_the_set_stands_between_the_camera_and_the_car(string view)
    {
        Open(view);
        var eye = Camera.Live!.transform.position;
        var car = CarBounds();
        // Hidden pieces count too. Batch objects are left out, since one box around merged pieces
        // would also cover the empty space between them, and so are the mirrored twins.
        var set = new[] { "Backdrop", "ShowroomSet" }.Select(n => GameObject.Find(n)!)
            .SelectMany(g => g.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
            .Where(r => r.gameObject.name != StaticBatching.BatchName && !r.gameObject.name.EndsWith(" Reflection", StringComparison.Ordinal));
        // Nine sight lines per piece: eight corners and the centre. Each stops at 98 % of the way,
        // so a piece that only touches the aimed point is not in the way; at 5 units the last 0.1
        // is ignored.
        foreach (var r in set)
            foreach (var aim in Corners(Body(car)).Append(car.center))
                Assert.False(SegmentHits(eye, Vector3.Lerp(eye, aim, 0.98f), r.bounds), $"{view}: {r.gameObject.name} is in the way");
    }

    [Fact]
    public void Each_car_stands_centred_on_the_turning_turntable_and_its_reflection_follows()
    {
        _f.Frames(2);
        var turntable = _stage.Turntable!;
        var before = turntable.rotation;
        _f.Frames(30);
        Assert.NotEqual(before, turntable.rotation); // it turns behind the main menu

        _menu.GarajiAC();
        var gallery = ArabaGaleri.instance!;
        var mirror = GameObject.FindObjectOfType<FloorReflection>()!;
        for (int slot = 0; slot < gallery.models.Count; slot++)
        {
            // The car chosen at the end of the previous pass needs these frames to be in place
            // before it is measured.
            _f.Frames(20);
            var car = CarBounds();
            var axis = turntable.position;
            // Only the horizontal offset counts: 0.2 along X and 0.1 along Z make 0.22, which
            // passes.
            Assert.True(new Vector2(car.center.X - axis.X, car.center.Z - axis.Z).Length() < 0.25f, $"car {slot + 1} stands off the turntable's axis: {car.center}");
            Assert.InRange(car.min.Y, axis.Y - 0.01f, axis.Y + 0.05f); // on its tyres: not sunk into the deck, not floating

            // see-through parts (glass) are looked through, not mirrored
            AssertMirrored(mirror);
            gallery.SonrakiAraba();
        }
    }

    [Fact]
    public void The_reflection_follows_a_spoiler_picked_and_a_part_taken_away()
    {
        Open("spoiler");
        var mirror = GameObject.FindObjectOfType<FloorReflection>()!;
        GameObject.FindObjectOfType<Vexa.Game.Garage.Customization.Spoiler>()!.spoiler2();
        _f.Frames(2);
        AssertMirrored(mirror);

        // Inactive twins are counted as well, so a twin that is merely hidden does not satisfy the
        // last assertion.
        int twins = mirror.transform.GetComponentsInChildren<MeshRenderer>(includeInactive: true).Length;
        // The part taken must be opaque, or it would have no twin to lose.
        var part = LiveRenderers(_stage.Turntable!).First(r => r.gameObject.name == "wheel");
        EngineObject.Destroy(part.gameObject);
        _f.Frames(2);
        AssertMirrored(mirror);
        Assert.Equal(twins - 1, mirror.transform.GetComponentsInChildren<MeshRenderer>(includeInactive: true).Length); // its twin went with it
    }

    // Every opaque part shown on the turntable has one live twin below the mirror plane, and nothing else does.
    // See-through parts (glass) are looked through, not mirrored.
    private void AssertMirrored(FloorReflection mirror)
    {
        // One see-through material excludes the whole renderer, while an empty material slot
        // counts as opaque.
        var shown = LiveRenderers(_stage.Turntable!).Where(r => r.sharedMaterials.All(m => m == null || !m.isTransparent && m.color.a >= 0.999f)).ToList();
        var twins = LiveRenderers(mirror.transform).ToList();
        Assert.Equal(shown.Count, twins.Count);
        foreach (var r in shown)
        {
            var b = r.bounds;
            // With the plane at 0.1, a centre at height 0.6 is expected at -0.4. A level mirror
            // keeps the size of the box, so size is compared unchanged.
            var want = new Vector3(b.center.X, 2f * mirror.PlaneY - b.center.Y, b.center.Z);
            Assert.Contains(twins, t => Vector3.Distance(t.bounds.center, want) < 0.01f && Vector3.Distance(t.bounds.size, b.size) < 0.01f);
        }
    }

    public static TheoryData<string> Meshes => new() { "box", "cylinder", "ring", "sphere" };

    [Theory]
    [MemberData(nameof(Meshes))]
    public void A_mirrored_mesh_is_upside_down_with_its_faces_still_turned_out(string shape)
    {
        var mesh = shape switch
        {
            "box" => MeshFactory.Box(new Vector3(1f, 2f, 3f)),
            "cylinder" => MeshFactory.Cylinder(1f, 0.5f, 12),
            "ring" => ShowroomSet.Ring(1f, 1.4f, 0.2f, 12),
            _ => MeshFactory.Sphere(1f, 6, 8),
        };
        var m = FloorReflection.Mirrored(mesh);
        // Asking twice for the same source must return the same mesh object, not a second copy.
        Assert.Same(m, FloorReflection.Mirrored(mesh));
        var (v, n, tv, tn) = (mesh.vertices, mesh.normals, m.vertices, m.normals);
        for (int i = 0; i < v.Length; i++)
        {
            // Vertices must keep their order, as they are compared index by index. Equality can be
            // exact because negating a float loses nothing.
            Assert.Equal(v[i] with { Y = -v[i].Y }, tv[i]);
            Assert.Equal(n[i] with { Y = -n[i].Y }, tn[i]);
        }
        // A face keeps the side its normal points to: its winding agrees with the normal as the original's does.
        var (a, b) = (mesh.triangles, m.triangles);
        // Flipping Y alone reverses the winding against the normal. For (0,0,0), (1,0,0), (0,0,1)
        // with normals down, Facing is 3; with the normals flipped up and the same index order it
        // is -3, and swapping two indices brings back 3.
        for (int i = 0; i < a.Length; i += 3)
        {
            float was = Facing(v, n, a[i], a[i + 1], a[i + 2]), now = Facing(tv, tn, b[i], b[i + 1], b[i + 2]);
            Assert.True(MathF.Sign(was) == MathF.Sign(now), $"triangle {i / 3} of the {shape} turned inside out");
        }
        // The highest point of the source becomes the lowest of the mirror, so the bounds must
        // have been worked out again.
        Assert.Equal(-mesh.bounds.max.Y, m.bounds.min.Y, 4);
    }

    /// <summary>
    /// Positive when the winding's cross product points the same way as the corner normals. The
    /// normals are summed without normalizing, since only the sign is used.
    /// </summary>
    private static float Facing(Vector3[] v, Vector3[] n, int a, int b, int c) =>
        Vector3.Dot(Vector3.Cross(v[b] - v[a], v[c] - v[a]), n[a] + n[b] + n[c]);

    private Bounds CarBounds()
    {
        var rs = LiveRenderers(_stage.Turntable!).ToList();
        Assert.NotEmpty(rs);
        // Starts from a real renderer, because a default box would pull the origin into the union.
        var b = rs[0].bounds;
        foreach (var r in rs.Skip(1)) b.Encapsulate(r.bounds);
        return b;
    }

    // The car above its tyres' contact: the part a player sees over the deck's rim.
    private static Bounds Body(Bounds car)
    {
        var b = new Bounds();
        // Lifts the bottom by a fifth of the height: a car from 0.1 to 1.6 is tested from 0.4 up.
        b.SetMinMax(car.min + new Vector3(0, car.size.Y * 0.2f, 0), car.max);
        return b;
    }

    private static IEnumerable<MeshRenderer> LiveRenderers(Transform root) =>
        root.GetComponentsInChildren<MeshRenderer>().Where(r => r.enabled && r.gameObject.activeInHierarchy);

    private IEnumerable<Rect> OpenFrames() =>
        _stage.SideFrames.Where(f => f.gameObject.activeInHierarchy).Select(f => f.screenRect);

    private static IEnumerable<Vector3> Corners(Bounds b)
    {
        // Bit 0 of i picks X, bit 1 Y and bit 2 Z, so 5 is max X, min Y, max Z.
        for (int i = 0; i < 8; i++)
            yield return new Vector3((i & 1) == 0 ? b.min.X : b.max.X, (i & 2) == 0 ? b.min.Y : b.max.Y, (i & 4) == 0 ? b.min.Z : b.max.Z);
    }

    // Slab test of the segment from a to b against the box.
    private static bool SegmentHits(Vector3 a, Vector3 b, Bounds box)
    {
        // t0 to t1 is the stretch of the segment inside the slabs seen so far. Starting at 0 to 1
        // keeps boxes beyond either end from counting.
        float t0 = 0f, t1 = 1f;
        var d = b - a;
        for (int k = 0; k < 3; k++)
        {
            float o = a[k], dk = d[k], lo = box.min[k], hi = box.max[k];
            // A segment parallel to the slab never crosses its faces, and dividing by dk would
            // give infinities or NaN; it can only hit if it already lies between them.
            if (MathF.Abs(dk) < 1e-7f)
            {
                if (o < lo || o > hi) return false;
                continue;
            }
            float u = (lo - o) / dk, w = (hi - o) / dk;
            // Travel in the negative direction meets the high face first.
            if (u > w) (u, w) = (w, u);
            t0 = MathF.Max(t0, u);
            t1 = MathF.Min(t1, w);
            // If X is inside from 0.4 to 0.6 and Y from 0.7 to 0.9, the stretch is empty and the
            // box is missed. Equal ends, a mere touch, count as a hit.
            if (t0 > t1) return false;
        }
        return true;
    }
}
