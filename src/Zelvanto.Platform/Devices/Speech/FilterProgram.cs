/*
 * Starts the program, feeds it the text on standard input and returns the bytes from its standard
 * output, or throws with its error text when the exit code is not zero.
 */
using System.Diagnostics;
using System.Text;

namespace Zelvanto.Platform.Devices;

/// <summary>Runs a program that reads a text and writes a result. No shell is involved, and the text is never an argument.</summary>
internal static class FilterProgram
{
    public static async Task<byte[]> Run(string program, string[] options, string input, CancellationToken stop)
    {
        using var process = Process.Start(new ProcessStartInfo(program, options)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            StandardInputEncoding = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false),
            CreateNoWindow = true,
        })!;
        using var killOnStop = stop.Register(process.Kill);

        using var output = new MemoryStream();
        // Both outputs are being read before the input is written; otherwise a full pipe could
        // leave the two processes waiting for each other.
        var reading = process.StandardOutput.BaseStream.CopyToAsync(output, stop);
        var complaint = process.StandardError.ReadToEndAsync(stop);
        await process.StandardInput.WriteLineAsync(input.AsMemory(), stop);
        // Marks the end of the text, without which a program that reads to the end would not exit.
        process.StandardInput.Close();
        await Task.WhenAll(reading, complaint, process.WaitForExitAsync(stop));

        stop.ThrowIfCancellationRequested();
        return process.ExitCode == 0 ? output.ToArray() : throw new IOException($"{program}: {(await complaint).Trim()}");
    }
}
