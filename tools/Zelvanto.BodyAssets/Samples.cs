using System.Text.Json;

namespace Zelvanto.BodyAssets;

/// <summary>The bodies of the development screens: one man at four weights, and the estimation list that names them.</summary>
internal static class Samples
{
    private const int HeightMm = 1750, Age = 35;

    // The pool drops old estimations but keeps future ones, so these never expire.
    private static readonly DateTime FirstDate = new(2099, 1, 10, 12, 0, 0, DateTimeKind.Utc);
    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true, NewLine = "\n" };

    public static (string FileName, BodyInput Person)[] All { get; } =
        [("body_0.bin", Man(70)), ("body_m6.bin", Man(64)), ("body_p6.bin", Man(76)), ("body_p16.bin", Man(86))];

    public static string DataPool(BodyTemplate template)
    {
        var measurements = All.Select((sample, i) => new
        {
            estimation_id = $"sample-{i + 1}",
            created_at = FirstDate.AddDays(7 * i),
            // The pool appends this to "Models/Male" to find the mesh.
            measurement_id = "/" + sample.FileName,
            status = "completed",
            estimation = new
            {
                status = "success",
                code = 101,
                input = new { age = Age, gender = "male", height = HeightMm, weight = sample.Person.WeightGrams },
                result = new { measurement = BodyGenerator.Generate(sample.Person, template).Measurements },
            },
        });
        return JsonSerializer.Serialize(new { result = true, message = "", measurements = measurements.Reverse() }, Indented) + "\n";
    }

    private static BodyInput Man(int kilograms) => new(HeightMm, kilograms * 1000, Age, IsFemale: false);
}
