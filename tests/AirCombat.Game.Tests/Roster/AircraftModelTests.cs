/*
 * Builds the 3D model of the shipped aircraft and checks it against its roster entry: size,
 * triangle count, muzzles, and the moving part that suits its type. The models come straight from
 * AircraftModelBuilder, without a window or renderer. Two theories take their cases from Ids,
 * others loop over the roster or filter it by type, so a newly added aircraft is covered without
 * editing the tests. The last test looks at AircraftModelLibrary, which hands out one shared model
 * per aircraft.
 */
using System.Numerics;
using AirCombat.Game.Aircraft.Roster;
using AirCombat.Game.Scene.Models;

namespace AirCombat.Game.Tests.Roster;

public class AircraftModelTests
{
    /// <summary>
    /// Gives one case per aircraft, by its index in the roster, so a failure names the exact entry.
    /// </summary>
    public static TheoryData<int> Ids()
    {
        var data = new TheoryData<int>();
        for (int i = 0; i < RosterFixture.Shipped.Count; i++)
            data.Add(i);
        return data;
    }

    [Theory]
    [MemberData(nameof(Ids))]
    public void Every_aircraft_builds_a_sane_model(int id)
    {
        var plane = RosterFixture.Shipped[id];
        var model = AircraftModelBuilder.Build(plane);

        // The upper bound is inclusive, so a model must stay below 1500 triangles.
        Assert.InRange(model.triangleCount, 150, 1499);
        var size = model.boundsMax - model.boundsMin;
        Assert.InRange(size.X, 1.4f, 3.4f);
        Assert.InRange(size.Z, 1.0f, 3.4f);
        Assert.InRange(size.Y, 0.15f, 2.0f);
        Assert.InRange(model.bodyRadius, 0.3f, 1.0f);
        // One sum tests three coordinates: a NaN or an infinity in any of them makes the sum
        // non-finite.
        foreach (var part in model.parts)
            Assert.All(part.mesh.Vertices, v => Assert.True(float.IsFinite(v.X + v.Y + v.Z), $"{plane.name}/{part.name}"));
        // Part names must be unique within a model, since FindPart looks a part up by name.
        Assert.Equal(model.parts.Count, model.parts.Select(p => p.name).Distinct().Count());
    }

    /// <summary>
    /// Main muzzles must also lie beyond 40% of the length measured from the tail: on a model from
    /// Z -1 to 1, that means ahead of -0.2.
    /// </summary>
    [Theory]
    [MemberData(nameof(Ids))]
    public void Muzzles_match_the_gun_and_sit_on_the_model(int id)
    {
        var plane = RosterFixture.Shipped[id];
        var model = AircraftModelBuilder.Build(plane);

        Assert.Equal(plane.gun.firePointCnt, model.firePoints.Count);
        Assert.Equal(plane.gun.subFirePointCnt, model.subFirePoints.Count);
        var slack = new Vector3(0.15f);
        foreach (var a in model.firePoints.Concat(model.subFirePoints))
        {
            // Clamping leaves a point unchanged only if it is already inside the box, here widened
            // by 0.15 on each side. The direction check below it, 0.95 along Z, allows roughly 18
            // degrees off straight ahead.
            Assert.True(Vector3.Clamp(a.localPosition, model.boundsMin - slack, model.boundsMax + slack) == a.localPosition, $"{plane.name} {a.name} is off the model");
            // Every muzzle looks forward (a spread turns it by a few degrees at most).
            Assert.True(Vector3.Transform(Vector3.UnitZ, a.localRotation).Z > 0.95f, $"{plane.name} {a.name}");
        }
        // Main guns sit ahead of the tail.
        Assert.All(model.firePoints, a => Assert.True(a.localPosition.Z > model.boundsMin.Z + 0.4f * (model.boundsMax.Z - model.boundsMin.Z), $"{plane.name} {a.name}"));
        Assert.Equal(2, model.trailPoints.Count);
    }

    [Theory]
    [InlineData(PLANETYPE.PLANE, PartKind.Propeller)]
    [InlineData(PLANETYPE.HELICOPTER, PartKind.Rotor)]
    [InlineData(PLANETYPE.MODERN, PartKind.JetFlame)]
    [InlineData(PLANETYPE.UFO, PartKind.Dome)]
    public void Each_plane_type_has_its_moving_part_as_a_separate_mesh(PLANETYPE type, PartKind kind)
    {
        foreach (var plane in RosterFixture.Shipped.pcPlanes.Where(p => p.planeType == type))
        {
            var model = AircraftModelBuilder.Build(plane);
            var parts = model.parts.Where(p => p.kind == kind).ToList();
            // Without this check a model lacking the part would pass, because the loop below would
            // have nothing to test.
            Assert.True(parts.Count > 0, $"{plane.name} has no {kind}");
            foreach (var p in parts)
            {
                Assert.True(p.mesh.TriangleCount > 0, $"{plane.name}/{p.name}");
                // A jet flame is drawn unlit and does not turn, so its axis must be zero. The
                // other kinds need an axis of about unit length and a rate other than zero.
                if (kind == PartKind.JetFlame)
                    Assert.True(p.unlit && p.spinAxis == Vector3.Zero, $"{plane.name}/{p.name}");
                else
                    Assert.True(p.spinAxis.LengthSquared() > 0.99f && p.spinRate != 0f, $"{plane.name}/{p.name} does not spin");
            }
        }
    }

    [Fact]
    public void Propellers_sit_at_the_front_and_rotors_clear_the_cabin()
    {
        foreach (var plane in RosterFixture.Shipped.pcPlanes)
        {
            var model = AircraftModelBuilder.Build(plane);
            var body = model.FindPart("Body")!.mesh;
            // A propeller must sit in the front 30% of the body: for a body from Z -1 to 1, ahead
            // of 0.4. Models without one pass through this loop untouched.
            foreach (var p in model.parts.Where(p => p.kind == PartKind.Propeller))
                Assert.True(p.localPosition.Z > body.BoundsMin.Z + 0.7f * (body.BoundsMax.Z - body.BoundsMin.Z), $"{plane.name}/{p.name}");
            // Only rotors with these two names are held to the rule. The body needs at least one
            // vertex within 0.35 of the hub, seen from above, because Max throws on an empty
            // sequence.
            foreach (var p in model.parts.Where(p => p.name is "Rotor_Main" or "Rotor_Upper"))
            {
                // Nothing of the body right under the hub may reach above it.
                float cabinTop = body.Vertices
                    .Where(v => new Vector2(v.X - p.localPosition.X, v.Z - p.localPosition.Z).Length() < 0.35f)
                    .Max(v => v.Y);
                Assert.True(p.localPosition.Y >= cabinTop, $"{plane.name}/{p.name} at {p.localPosition.Y} under {cabinTop}");
            }
        }
    }

    [Fact]
    public void The_library_builds_each_model_once()
    {
        var library = new AircraftModelLibrary(RosterFixture.Shipped);

        // Index and name must lead to the same instance, and an unknown name gives null instead of
        // throwing.
        var first = library[3];

        Assert.Same(first, library[3]);
        Assert.Same(first, library.Find(RosterFixture.Shipped[3].name));
        Assert.Null(library.Find("PC_Nobody"));
    }
}
