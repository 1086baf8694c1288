/*
 * Covers the way from mesh data to pixels, and compute programs beside it. The drawing tests share
 * one triangle and one camera: Draw renders them into a bitmap of 64 by 64 and returns its pixels
 * from the top row down, and At picks one of them. xUnit creates the class anew for each test, so
 * each has its own device, which Dispose releases.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Avalonia;
using Avalonia.Media.Imaging;
using Avalonia.Platform;
using Zelvanto.Platform;
using Zelvanto.Platform.Graphics;

namespace Zelvanto.Tests.Platform;

public sealed class GraphicsTests : IDisposable
{
    private const int Side = 64;

    private readonly GraphicsDevice device = new(new Log(TextWriter.Null));
    /// <summary>
    /// Stands on the +z side and looks back at the origin, which therefore falls in the middle of
    /// the picture.
    /// </summary>
    private readonly ViewCamera camera = new() { Position = new Vector3(0, 0, 2), Forward = -Vector3.UnitZ };

    // Faces +z, and fills half of the quarter where x and y are positive.
    private readonly MeshDisplay corner = new() { Mesh = Mesh.FromTriangles([Vector3.Zero, Vector3.UnitX, Vector3.UnitY], [0, 1, 2]) };

    public void Dispose() => device.Dispose();

    [Fact]
    public void A_mesh_works_out_its_bounds_and_normals_and_refuses_an_index_without_a_vertex()
    {
        // No triangle uses the fourth vertex, yet it counts for the bounds: it sets the largest x,
        // 9, the smallest y, -4, and the smallest z, 1.
        var mesh = Mesh.FromTriangles([new(-1, 0, 5), new(3, 0, 5), new(0, 2, 5), new(9, -4, 1)], [0, 1, 2]);

        Assert.Equal(new BoundingBox(new(-1, -4, 1), new(9, 2, 5)), mesh.Bounds);
        Assert.Equal(Vector3.UnitZ, mesh.Normals[1]);
        // Four vertices allow the indices 0 to 3, so 4 is the first to be refused.
        Assert.Throws<ArgumentException>(() => mesh.SetIndices([0, 1, 4], MeshTopology.Triangles));
    }

    [Fact]
    public void Bounds_take_in_every_point_whatever_their_number()
    {
        var random = new Random(1);
        // The many counts matter if points are taken in groups, as each possible remainder then
        // occurs. Every y is negative, so a maximum that wrongly starts from zero is caught too.
        for (var count = 1; count < 70; count++)
        {
            var points = Enumerable.Range(0, count)
                .Select(_ => new Vector3(random.Next(99), random.Next(-99, 0), random.Next())).ToArray();
            Assert.Equal(new BoundingBox(points.Aggregate(Vector3.Min), points.Aggregate(Vector3.Max)), BoundingBox.Around(points));
        }
    }

    [AvaloniaFact]
    public void A_mesh_is_drawn_upright_left_handed_and_with_smooth_edges()
    {
        var pixels = Draw();

        // Seen from +z in a left-handed world, +x lies to the left.
        Assert.Equal(255, At(pixels, 26, 26).A);
        // The same distance from the centre in the other three quarters, where nothing may be
        // drawn.
        Assert.All([At(pixels, 38, 26), At(pixels, 26, 38), At(pixels, 38, 38)], pixel => Assert.Equal(default, pixel));
        // Partly transparent pixels come only from smoothed edges.
        Assert.Contains(pixels, pixel => pixel.A is > 0 and < 255);
        Assert.True(At(pixels, 26, 26).R > At(pixels, 26, 26).B + 50);
    }

    [AvaloniaFact]
    public void A_plane_cuts_away_the_side_that_its_normal_points_to()
    {
        // The normal points up and the offset is -0.5, so everything above y = 0.5 is cut away.
        // Row 12 lies above that cut and row 20 below it.
        corner.Material.SetVector(Material.Plane, new Vector4(0, 1, 0, -0.5f));

        var pixels = Draw();

        Assert.Equal((0, 255), (At(pixels, 29, 12).A, At(pixels, 29, 20).A));
    }

    [AvaloniaFact]
    public void A_kernel_is_found_by_name_and_works_on_its_buffer()
    {
        // The kernel is a function with a name of its own instead of main, and FindKernel looks it
        // up by that name.
        var program = device.LoadCompute("""
            #version 430
            layout(local_size_x = 1) in;
            layout(std430) buffer Numbers { int numbers[]; };
            uniform int Factor;
            void Scale() { numbers[gl_WorkGroupID.x] *= Factor; }
            """)!;
        var kernel = program.FindKernel("Scale");
        int[] numbers = [1, 2, 3];
        using var buffer = program.CreateBuffer(numbers.Length, sizeof(int));

        buffer.SetData(MemoryMarshal.AsBytes(numbers.AsSpan()));
        program.SetBuffer(kernel, "Numbers", buffer);
        program.SetInt("Factor", 7);
        // Two groups of one invocation each reach only the indices 0 and 1, so 1 and 2 become 7
        // and 14 while 3 stays.
        program.Dispatch(kernel, 2, 1, 1);
        buffer.GetData<int>(numbers);

        Assert.Equal([7, 14, 3], numbers);
        Assert.Throws<NotSupportedException>(() => program.FindKernel("Missing"));
        Assert.NotEmpty(device.Facts.DeviceName);
    }

    private static Color32 At(Color32[] pixels, int x, int fromTop) => pixels[(fromTop * Side) + x];

    private Color32[] Draw()
    {
        using var renderer = device.CreateRenderer()!;
        using var bitmap = new WriteableBitmap(new PixelSize(Side, Side), new Avalonia.Vector(96, 96), PixelFormat.Rgba8888);
        // The lock must last until the pixels are copied. The using declarations end in reverse
        // order, so it is released before its bitmap.
        using var frame = bitmap.Lock();
        renderer.Draw(corner, camera, Vector3.UnitX, frame);
        // At counts 64 pixels to a row, so it relies on RowBytes being 64 * 4 = 256, without
        // padding.
        var bytes = new byte[frame.RowBytes * Side];
        Marshal.Copy(frame.Address, bytes, 0, bytes.Length);
        return MemoryMarshal.Cast<byte, Color32>(bytes).ToArray();
    }
}
