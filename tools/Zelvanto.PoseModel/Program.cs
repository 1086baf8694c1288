using Google.Protobuf;
using Zelvanto.PoseModel;

if (args is not [var packagePath, var modelPath])
{
    Console.Error.WriteLine("Makes the pose model. Usage: Zelvanto.PoseModel <package.tgz> <model.bytes>");
    return 2;
}

try
{
    var model = PoseModelRecipe.Make(new LiteModel(LandmarkPackage.ReadModel(packagePath)));

    // Under a draft name first: half a model must never pass for a finished one.
    var draft = modelPath + ".tmp";
    Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(modelPath))!);
    File.WriteAllBytes(draft, model.ToByteArray());
    File.Move(draft, modelPath, overwrite: true);
    return 0;
}
catch (Exception failure) when (failure is IOException or InvalidDataException or UnauthorizedAccessException)
{
    Console.Error.WriteLine(failure.Message);
    return 1;
}
