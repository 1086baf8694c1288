/*
 * Hashes the whole package in memory before unpacking any of it, then walks the tar entries in
 * order and returns the first model entry's bytes.
 */
using System.Formats.Tar;
using System.IO.Compression;
using System.Security.Cryptography;

namespace Zelvanto.PoseModel;

/// <summary>The npm package that holds the landmark model: @mediapipe/pose 0.5.1675469404, Apache-2.0.</summary>
internal static class LandmarkPackage
{
    /// <summary>
    /// Keep this in lower case: the comparison is case-sensitive and the computed hash has
    /// lower-case digits.
    /// </summary>
    private const string Sha256 = "8bb349a7b3a3ba699df23be804ddd3b3eab810b50b15406894be257859388a84";
    private const string ModelEntry = "package/pose_landmark_full.tflite";

    public static byte[] ReadModel(string packagePath)
    {
        var package = File.ReadAllBytes(packagePath);
        if (Convert.ToHexStringLower(SHA256.HashData(package)) != Sha256)
            throw new InvalidDataException($"{packagePath} does not have the pinned hash.");

        using var archive = new TarReader(new GZipStream(new MemoryStream(package), CompressionMode.Decompress));
        while (archive.GetNextEntry() is { } entry)
        {
            // An entry without content has a null stream, so it is passed over even if its name
            // matches.
            if (entry is not { Name: ModelEntry, DataStream: { } content })
                continue;
            var model = new byte[entry.Length];
            // Fills the array or throws EndOfStreamException, an IOException, which the program
            // reports with exit code 1.
            content.ReadExactly(model);
            return model;
        }
        throw new InvalidDataException($"{packagePath} holds no {ModelEntry}.");
    }
}
