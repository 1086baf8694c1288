using Zelvanto.BodyAssets;

// Sculpts the mannequin and writes every packaged file that depends on it.
var root = new DirectoryInfo(AppContext.BaseDirectory);
while (!File.Exists(Path.Combine(root.FullName, "Zelvanto.slnx")))
    root = root.Parent ?? throw new DirectoryNotFoundException("This tool runs from within the repository.");

var (mesh, template) = Sculptor.Sculpt();

template.Write(File.Create(Output($"src/Zelvanto.Sandbox/Bodies/{BodyTemplate.FileName}")));
File.WriteAllText(Output("src/Zelvanto/Assets/Resources/MeshIndex.txt"), mesh.ToFaceList());
File.WriteAllText(Output("src/Zelvanto/Assets/Resources/TestData/TestDataPool.json"), Samples.DataPool(template));
foreach (var (name, person) in Samples.All)
    WriteSample($"Models/Male/{name}", person);

// The single-mesh preview looks for its sample in a folder of its own.
WriteSample($"Bin/Models/Male/{Samples.All[^1].FileName}", Samples.All[^1].Person);

void WriteSample(string path, BodyInput person) =>
    File.WriteAllBytes(Output($"src/Zelvanto/Assets/Streaming/{path}"), BodyGenerator.Generate(person, template).VertexFile);

string Output(string path)
{
    Console.WriteLine(path);
    var file = new FileInfo(Path.Combine(root.FullName, path));
    file.Directory!.Create();
    return file.FullName;
}
