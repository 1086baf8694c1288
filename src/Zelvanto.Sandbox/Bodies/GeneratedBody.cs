namespace Zelvanto.Sandbox;

/// <summary>A body as the measurement server delivers it: its vertex file, and its measurements in millimetres by JSON key.</summary>
public sealed record GeneratedBody(byte[] VertexFile, IReadOnlyDictionary<string, double> Measurements);
