/*
 * Waits a tenth of a second after the first frame, then has the generator load one packaged body
 * into its own display.
 */
namespace Zelvanto.Body;

/// <summary>A preview of one sample body.</summary>
[Screen("MeshGeneratorTest", IsUnlinked = true)]
public sealed partial class MeshGeneratorTest : DevScreen
{
    private const double StartDelay = 0.1;

    public MeshGeneratorTest() => InitializeComponent();

    protected override void OnFirstFrame() => Routines.Run(async () =>
    {
        await Routines.Delay(StartDelay);
        await generator.GenerateMesh(Path.Join(Host.StreamingAssetsFolder, "Bin/Models/Male/body_p16.bin"));
    });
}
