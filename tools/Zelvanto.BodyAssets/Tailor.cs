/*
 * Turns places on the figure into vertex numbers, which stay valid for any body with the same
 * mesh. The body passed in must be whole: its first half of vertices is followed by their mirror
 * images in the same order. PinTapes finds single pins by nearness to a point or by an extreme
 * position, and girths by collecting a band of vertices about a plane. Arms and trunk are told
 * apart by the figure's own solids.
 */
namespace Zelvanto.BodyAssets;

/// <summary>Pins the 24 tapes to the vertices of one figure.</summary>
internal sealed class Tailor(Figure figure, Vector3[] body)
{
    private const float HalfTapeWidth = 0.6f;
    private const float Bust = 126.5f, UnderBust = 118.5f, Waist = 111, Navel = 104.5f, TopHip = 99, Hip = 88.5f;
    private const float Thigh = 76, MidThigh = 65, Knee = 49.5f, Calf = 35, Ankle = 7;
    private static readonly Frame World = Frame.World;

    public Tape[] PinTapes()
    {
        int nape = Behind(0, 149.5), shoulderTip = Nearest(figure.Shoulder.Point(3.6, 3.8, 0));
        int[] backOfShoulder = [Behind(9, 146), shoulderTip];
        int[] arm = [Nearest(figure.Shoulder.Point(4, Arms.ElbowY, -2)), Nearest(figure.Wrist.Point(2.2, -1, -1))];
        int[] spine = [nape, Behind(0, 142), Behind(0, 134), Behind(0, 124), Behind(0, Waist)];
        int[] flank = [Outermost(Waist), Outermost(TopHip), Outermost(Hip)];
        // The lowest vertex near the middle line is the crotch, provided the search stays above
        // 78; anything lower near that line would win otherwise.
        var crotch = Enumerable.Range(0, body.Length).Where(i => Math.Abs(body[i].X) < 0.7f && body[i].Y > 78).MinBy(i => body[i].Y);
        var innerAnkle = Band(World.At(0, Ankle, 0), point => point.X > 0).MinBy(i => body[i].X);
        // Pins of a length follow the path of the tape: across the back it runs from the mirrored
        // shoulder tip over the nape to the other tip.
        return
        [
            Girth("neck_girth", World.At(0, 151.6, -1).Pitch(18), point => point.Y > 145 && Math.Abs(point.X) < 9 && point.Z < 5),
            Girth("neck_base_girth", World.At(0, 149.4, -2).Pitch(24), point => point.Y > 142 && Math.Abs(point.X) < 9),
            Length("across_back_shoulder_width", [.. backOfShoulder.Reverse().Select(Mirrored), nape, .. backOfShoulder]),
            Girth("upper_arm_girth_r", figure.Shoulder.At(0, -16, 0), point => point.X > 0 && IsArm(point)),
            Girth("wrist_girth_r", figure.Wrist, point => point.X > 0 && IsArm(point)),
            Length("back_neck_point_to_wrist_length_r", [nape, shoulderTip, .. arm]),
            Length("outer_arm_length_r", [shoulderTip, .. arm]),
            TrunkGirth("bust_girth", Bust),
            TrunkGirth("under_bust_girth", UnderBust),
            TrunkGirth("waist_girth", Waist),
            TrunkGirth("top_hip_girth", TopHip),
            TrunkGirth("hip_girth", Hip),
            Length("back_neck_point_to_waist", spine),
            TrunkGirth("belly_waist_girth", Navel),
            ToFloor("inside_leg_height", [crotch]),
            ToFloor("outer_ankle_height_r", [Outermost(Ankle)]),
            LegGirth("thigh_girth_r", Thigh),
            LegGirth("mid_thigh_girth_r", MidThigh),
            LegGirth("knee_girth_r", Knee),
            LegGirth("calf_girth_r", Calf),
            ToFloor("outside_leg_length_r", flank),
            Length("inside_leg_length_r", [crotch, innerAnkle]),
            Length("outseam_r", [.. flank, Outermost(Ankle)]),
            ToFloor("back_neck_point_to_ground_contoured", [.. spine, Behind(4, Hip)]),
        ];
    }

    private static Tape Length(string name, int[] pins) => new(name, TapeKind.Length, Vector3.Zero, pins);

    private static Tape ToFloor(string name, int[] pins) => new(name, TapeKind.LengthToFloor, Vector3.Zero, pins);

    /// <summary>
    /// The pins of a girth come in order of vertex number, not in order round the body; the normal
    /// of the plane goes with them.
    /// </summary>
    private Tape Girth(string name, Frame plane, Func<Vector3, bool> part) => new(name, TapeKind.Girth, plane.Up, Band(plane, part));

    private Tape TrunkGirth(string name, float y) => Girth(name, World.At(0, y, 0), point => !IsArm(point));

    private Tape LegGirth(string name, float y) => Girth(name, World.At(0, y, 0), point => point.X is > 0 and < 25);

    /// <summary>
    /// The band is measured along the plane's own up axis, so it follows a tilted plane, and a
    /// scaled frame widens it by its scale.
    /// </summary>
    private int[] Band(Frame plane, Func<Vector3, bool> part) =>
        [.. Enumerable.Range(0, body.Length).Where(i => Math.Abs(plane.ToLocal(body[i]).Y) < HalfTapeWidth && part(body[i]))];

    /// <summary>
    /// Beyond 25 from the middle a point counts as arm at any height. Closer in, it must be nearer
    /// to the arm than to the trunk and also above the waist, so a point at x = 20 and hip height
    /// is trunk.
    /// </summary>
    private bool IsArm(Vector3 point)
    {
        point.X = Math.Abs(point.X);
        return point.X > 25 || figure.Arm.Distance(point) < figure.Trunk.Distance(point) && point.Y > Waist;
    }

    /// <summary>
    /// Holds for vertices of the first half, which is what Nearest returns.
    /// </summary>
    private int Mirrored(int vertex) => vertex + body.Length / 2;

    /// <summary>
    /// Both halves are searched, and the largest x settles the side. An empty band makes MaxBy
    /// throw.
    /// </summary>
    private int Outermost(float y) => Band(World.At(0, y, 0), point => !IsArm(point)).MaxBy(i => body[i].X);

    /// <summary>
    /// The search for the skin starts at z = -4, which has to lie inside the clay at this x and y.
    /// </summary>
    private int Behind(double x, double y) => Nearest(figure.Clay.Back(World, x, y, -4).Point(0, 0, 0));

    private int Nearest(Vector3 point) => Enumerable.Range(0, body.Length / 2).MinBy(i => Vector3.DistanceSquared(body[i], point));
}
