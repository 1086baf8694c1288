/*
 * Checks the bodies that the sandbox generates from height, weight, age and sex, both as figures
 * and as a mesh. ShownBody gives measurements in millimetres, vertices in centimetres and a volume
 * in litres. The tests compare these with usual human ranges, with each other and with the weight
 * asked for. Y points up from the floor and Z towards the camera.
 */
using System.Numerics;

namespace Zelvanto.Tests.Sandbox;

public class BodyGeneratorTests
{
    // The range in which each figure lies for a man of 175 cm and 70 kg, and for a woman of 162 cm and 53 kg, in centimetres.
    private static readonly (string Key, int ManFrom, int ManTo, int WomanFrom, int WomanTo)[] Usual =
    [
        ("neck_girth", 35, 39, 29, 33),
        ("neck_base_girth", 39, 45, 33, 39),
        ("across_back_shoulder_width", 42, 47, 35, 41),
        ("upper_arm_girth_r", 27, 32, 23, 28),
        ("wrist_girth_r", 15, 18, 13, 16),
        ("back_neck_point_to_wrist_length_r", 78, 85, 70, 77),
        ("outer_arm_length_r", 56, 63, 51, 58),
        ("bust_girth", 90, 99, 80, 88),
        ("under_bust_girth", 82, 91, 68, 76),
        ("waist_girth", 76, 85, 64, 72),
        ("top_hip_girth", 82, 91, 78, 87),
        ("hip_girth", 90, 98, 88, 96),
        ("back_neck_point_to_waist", 39, 46, 35, 41),
        ("belly_waist_girth", 78, 87, 69, 79),
        ("inside_leg_height", 76, 83, 70, 77),
        ("outer_ankle_height_r", 6, 8, 5, 7),
        ("thigh_girth_r", 51, 58, 50, 56),
        ("mid_thigh_girth_r", 45, 53, 43, 50),
        ("knee_girth_r", 33, 39, 31, 36),
        ("calf_girth_r", 34, 39, 31, 36),
        ("outside_leg_length_r", 104, 113, 97, 105),
        ("inside_leg_length_r", 69, 76, 64, 71),
        ("outseam_r", 97, 106, 91, 99),
        ("back_neck_point_to_ground_contoured", 148, 155, 136, 143),
    ];

    [Theory]
    [InlineData(false, 175, 70)]
    [InlineData(true, 162, 53)]
    public void An_average_person_has_the_usual_24_measurements(bool isFemale, int height, int weight)
    {
        var measured = new ShownBody(height, weight, 30, isFemale).Measurements;

        // Comparing the sorted keys finds a missing measurement as well as one too many.
        Assert.Equal(Usual.Select(range => range.Key).Order(), measured.Keys.Order());
        Assert.All(Usual, range =>
        {
            var (least, most) = isFemale ? (range.WomanFrom, range.WomanTo) : (range.ManFrom, range.ManTo);
            // The ranges are in centimetres and the measurements in millimetres, hence the
            // division by 10.
            Assert.InRange(measured[range.Key] / 10, least, most);
        });
    }

    /// <summary>
    /// Kilograms divided by litres must give a density of 1.0 to 1.1, so 70 kg needs about 64 to 70
    /// litres. A negative volume, such as a signed sum gives for a mesh turned inside out, falls
    /// outside too.
    /// </summary>
    [Theory]
    [InlineData(175, 70, 35, false)]
    [InlineData(155, 45, 25, true)]
    [InlineData(165, 110, 80, true)]
    [InlineData(200, 180, 50, false)]
    [InlineData(116, 21, 6, true)]
    [InlineData(152, 43, 13, false)]
    public void A_body_faces_outward_and_weighs_what_its_owner_does(int height, int weight, int age, bool isFemale) =>
        Assert.InRange(weight / new ShownBody(height, weight, age, isFemale).Litres, 1.0, 1.1);

    [Fact]
    public void At_every_extreme_a_body_stands_on_the_floor_at_its_height_with_its_legs_apart()
    {
        // Both ends of height, weight and age, for either sex, make 16 bodies.
        var bodies =
            from height in (int[])[100, 242]
            from weight in (int[])[20, 200]
            from age in (int[])[6, 100]
            from isFemale in (bool[])[false, true]
            select (height, body: new ShownBody(height, weight, age, isFemale));

        foreach (var (height, body) in bodies)
        {
            // The number of vertices does not depend on the shape.
            Assert.Equal(32078, body.Vertices.Length);
            // A vector's length is finite only if its parts are. This is checked apart because Max
            // below would pass over a NaN.
            Assert.True(body.Vertices.All(vertex => float.IsFinite(vertex.Length())));
            Assert.Equal(0, body.Vertices.Min(vertex => vertex.Y), 0.01);
            Assert.Equal(height, body.Vertices.Max(vertex => vertex.Y), 0.01);
            // At 35 percent of the height nothing may cross the middle centimetre, or the legs
            // would touch.
            Assert.Equal(0, body.OutlineAt(height * 0.35f, -0.5f, 0.5f));
            Assert.All(body.Measurements.Values, millimetres => Assert.InRange(millimetres, 30, 2500));
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_girth_grows_with_weight_and_without_a_jump(bool isFemale)
    {
        // 28 bodies from 35 to 170 kg in steps of 5, alike in all else.
        var series = Enumerable.Range(0, 28).Select(step => new ShownBody(170, 35 + 5 * step, 30, isFemale).Measurements).ToArray();
        var girths = series[0].Keys.Where(key => key.Contains("girth")).ToArray();

        // With each 5 kg a girth must grow by at least 0.1 and at most 12 percent, so it may
        // neither stand still nor jump.
        foreach (var (lighter, heavier) in series.Zip(series.Skip(1)))
            Assert.All(girths, key => Assert.InRange(heavier[key] / lighter[key], 1.001, 1.12));
    }

    [Theory]
    [InlineData(60)]
    [InlineData(100)]
    public void The_girths_are_those_of_the_mesh_as_it_is_shown(int weight)
    {
        var body = new ShownBody(175, weight, 30, isFemale: false);

        // The outline is cut from the mesh at a height of 111 cm, between 24 cm to either side of
        // the middle, and multiplied by 10 to give millimetres. The ratio may be off by 2 percent.
        Assert.Equal(1, body.OutlineAt(111, -24, 24) * 10 / body.Measurements["waist_girth"], 0.02);
        // Only the side from 0 to 30 is cut, so one calf is measured and not both.
        Assert.Equal(1, body.OutlineAt(35, 0, 30) * 10 / body.Measurements["calf_girth_r"], 0.02);
    }

    [Fact]
    public void The_toes_point_at_the_camera_and_the_upper_arm_passes_through_its_focus_point()
    {
        var vertices = new ShownBody(175, 70, 30, isFemale: false).Vertices;

        var soles = vertices.Where(vertex => vertex.Y < 2).ToArray();
        // The lowest Z is negative, behind the origin. With heels at -8 the toes must reach beyond
        // 16.
        Assert.True(soles.Max(vertex => vertex.Z) > -2 * soles.Min(vertex => vertex.Z));
        // Depth is left out of the distance: a vertex on the front half within 1 cm of the point,
        // as seen from the camera, is enough.
        Assert.Contains(vertices, vertex => vertex.Z > 0 && Vector2.Distance(new(vertex.X, vertex.Y), new(26.3f, 125.1f)) < 1);
    }
}
