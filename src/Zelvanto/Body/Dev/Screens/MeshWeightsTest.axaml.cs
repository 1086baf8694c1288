/*
 * Loads the sample bodies into the weighted morph on the first frame and offers a run over all
 * targets or the last.
 */
namespace Zelvanto.Body;

/// <summary>Runs the older, weighted morph over the sample bodies.</summary>
[Screen("MeshWeightsTest", IsUnlinked = true)]
public sealed partial class MeshWeightsTest : DevScreen
{
    public MeshWeightsTest()
    {
        InitializeComponent();
        stage.Subject = morphing.Display;
    }

    public void MorphAll() => morphing.StartMorphAll();

    public void MorphLast()
    {
        // Does nothing while there are no targets, as before loading ends.
        if (morphing.MorphTargets is [.., var last])
            morphing.StartMorph(last);
    }

    protected override void OnFirstFrame() => Routines.Run(async () => morphing.InitMeshData(await SampleBodies.LoadAll(Routines)));
}
