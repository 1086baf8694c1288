/*
 * Loads one mesh per model and hands them to a single morph player, whose display the view's
 * camera looks at. Prepare is the way in: it stores the list, works out the period, starts the
 * division of the progress bar, then loads the meshes and initializes the player. The player's
 * events come back through handlers here, which make the camera controller or switch to an error
 * panel before they tell the outside. The index of the last checkpoint reached decides whose code
 * an error shows. PlayerScale and Rotation are read while Prepare runs, so set them before it.
 */
using System.Numerics;
using Zelvanto.Platform.Graphics;
using Zelvanto.ZelvantoAPI;

namespace Zelvanto.Body;

/// <summary>Turns a list of models into one morphing figure, with its camera, its timeline and its error panels.</summary>
public sealed partial class Model3DAvatar : Component
{
    /// <summary>
    /// Widens x and z by an eighth and leaves the height alone: at a PlayerScale of 0.01 the
    /// factors are 0.01125, 0.01 and 0.01125.
    /// </summary>
    private static readonly Vector3 BodyScale = new(1.125f, 1, 1.125f);

    private readonly ViewCamera renderCamera = new()
    {
        Name = "Render Camera",
        Position = new Vector3(0.03f, 1, 1),
        Forward = -Vector3.UnitZ,
        OrthographicSize = 0.22f,
    };

    private readonly MeshMorphPlayer meshPlayer = new() { GenerateNormals = true };
    private CameraController? cameraController;
    private int currentIndex;

    public Model3DAvatar()
    {
        InitializeComponent();
        renderRoot.Children.Add(meshPlayer);
        meshPlayer.preparedEvent += OnPlayerPrepared;
        meshPlayer.errorEvent += OnPlayerError;
        timelineLabel.Follow(progressBar);
        progressBar.onCheckpointReached += OnCheckpointReached;
    }

    public event Action<bool>? onPlayerPrepared;

    public event Action<float, int>? onCheckpointReached;

    public event Action<MeshMorphPlayer, MorphUpdateResult>? onError;

    /// <summary>From the unit of the vertex files to metres.</summary>
    public float PlayerScale { get; set; } = 0.01f;

    /// <summary>Euler angles in degrees.</summary>
    public Vector3 Rotation { get; set; }

    public IReadOnlyList<EstimationResultForModel>? EstimationResults { get; private set; }

    public TimelinePeriod? Period { get; private set; }

    public int Count { get; private set; }

    public bool IsMeshLoaded { get; private set; }

    /// <summary>Whether the picture has its camera and its player.</summary>
    public bool HasScene => view.Camera is not null;

    public bool IsPlayerInvalid => meshPlayer.IsInvalid;

    public static Matrix4x4 MeshTransformation(float scale, Vector3 eulerDegrees)
    {
        var angles = Vector3.DegreesToRadians(eulerDegrees);
        // The scale comes first and the rotation second, so the stretch follows the body's own
        // axes however it is turned. Yaw is the turn about Y, pitch about X and roll about Z,
        // hence the order of the arguments.
        return Matrix4x4.CreateScale(BodyScale * scale) * Matrix4x4.CreateFromYawPitchRoll(angles.Y, angles.X, angles.Z);
    }

    /// <summary>Builds the figure of these models, newest first. <see cref="onPlayerPrepared"/> follows; nothing plays.</summary>
    /// <exception cref="InvalidDataException">There is no model.</exception>
    public async Task Prepare(IReadOnlyList<EstimationResultForModel>? estimationList)
    {
        // Runs before any state is touched, so a refused list leaves the previous figure's
        // properties as they were. The last pattern matches a list of exactly one entry, which is
        // null.
        if (estimationList is null or [] or [null])
            throw new InvalidDataException("parameter is not valid");

        (Count, EstimationResults) = (estimationList.Count, estimationList);
        CalculatePeriod([.. estimationList.Select(model => model.CreatedDate)]);
        // Has to follow the two steps above, since it reads Count and Period.
        Initialize();

        var loader = InitializedLoader();
        await ShowMeshes(estimationList, model => loader.LoadData(model, autoSave: true));
    }

    public void Initialize()
    {
        (view.Camera, view.Subject) = (renderCamera, meshPlayer.Display);
        // Prepare does not wait for this routine, so the meshes may start to load before the
        // checkpoints are in place.
        Routines.Run(async () =>
        {
            progressBar.SetMeshPlayer(meshPlayer);
            // Checkpoints bound the spans between models: four models give three spans, and a
            // single model gives none.
            var factor = await progressBar.Checkpoints.Partition(Count - 1, autoAddCheckpoint: true);
            if (Period is not null)
                timelineLabel.Create(Period, factor);
        });
    }

    public void CalculatePeriod(DateTime[]? datetimeList)
    {
        // A null or empty list is only logged, and Period keeps the value it had.
        if (datetimeList is { Length: > 0 })
            Period = new TimelinePeriod(datetimeList);
        else
            Host.Log.Error("Model3DAvatar.CalculatePeriod: datetimeList is not valid");
    }

    /// <summary>Switches between the figure and the panel of an error code.</summary>
    public void SetView(bool isDefaultView, string errorCode, bool showRetryButton)
    {
        // This code wins over isDefaultView for the panels: it shows the no-model panel and hides
        // the parts even in the default view. The error panel needs both another code and a view
        // that is not the default.
        var hasNoModel = errorCode == ErrorLookupTable.MODEL_NOT_EXIST_CODE;
        renderRawImage.IsVisible = isDefaultView;
        partsController.IsVisible = !hasNoModel;
        no3DPaelPanel.IsVisible = hasNoModel;
        errorPanel.IsVisible = !isDefaultView && !hasNoModel;
        if (errorPanel.IsVisible)
            errorPanel.SetErrorDetail(errorCode, showRetryButton);

        progressBar.SetView(isError: !isDefaultView);
        timelineLabel.SetView(isError: !isDefaultView);
    }

    public CameraController GetCameraController() => cameraController ??= new CameraController(renderCamera, Routines);

    public MeshDisplay GetPlayerTransform() => meshPlayer.Display;

    public MeshDisplay GetMeshTransform() => meshPlayer.Display;

    public Vector3 GetVertexPositionByIndex(int index) => meshPlayer.GetVertexPositionByIndex(index);

    public void SetCameraFOV(float fov) => renderCamera.FieldOfView = fov;

    public void JumpTo(int index) => progressBar.Seek(index);

    private BinaryMeshDataLoader InitializedLoader()
    {
        var loader = BinaryMeshDataLoader.BinaryMeshDataFactory.GetDataLoader();
        loader.Init(BinaryMeshDataLoader.BodyIndexResource, MeshTransformation(PlayerScale, Rotation));
        return loader;
    }

    private async Task ShowMeshes<T>(IReadOnlyList<T> sources, Func<T, Task<Mesh?>> load)
    {
        var meshes = new Mesh?[sources.Count];
        // One load at a time, in list order. A null result keeps its slot, so that mesh i still
        // belongs to model i. When the token is cancelled, the wait throws and the player is not
        // initialized.
        for (var i = 0; i < meshes.Length; i++)
            meshes[i] = await load(sources[i]).WaitAsync(Routines.Token);
        // Says that the loads have ended, not that each one gave a mesh.
        IsMeshLoaded = true;
        meshPlayer.Initialize(meshes);
    }

    private void OnPlayerPrepared(bool isPrepared)
    {
        // Makes the controller exist before the listeners run.
        if (isPrepared)
            GetCameraController();
        onPlayerPrepared?.Invoke(isPrepared);
    }

    private void OnCheckpointReached(float percentage, int index)
    {
        // Kept for OnPlayerError, which looks up the model at this index.
        currentIndex = index;
        onCheckpointReached?.Invoke(percentage, index);
    }

    private void OnPlayerError(MeshMorphPlayer player, MorphUpdateResult result)
    {
        // At the end of the chain, as in a chain of one, the figure is there to be seen.
        if (result == MorphUpdateResult.ReachEnd)
            return;

        // Null when there is no list, when the index lies outside it or when the entry is null.
        var code = EstimationResults?.ElementAtOrDefault(currentIndex)?.code.ToString();
        // A success code explains no failure, so it is treated like a missing one and shown as a
        // model that does not exist.
        var hasNoModel = code is null || ErrorLookupTable.IsCodeSuccess(code);
        SetView(isDefaultView: false, hasNoModel ? ErrorLookupTable.MODEL_NOT_EXIST_CODE : code!, showRetryButton: false);
        onError?.Invoke(player, result);
    }
}
