using System.Text.Json.Serialization;

namespace Zelvanto.Sandbox;

/// <summary>Everything that the servers keep from one run to the next.</summary>
/// <param name="Grants">By the hash of their secret.</param>
internal sealed record SandboxState(Dictionary<SandboxAccount, Account> Accounts, Dictionary<string, Grant> Grants);

/// <summary>Reads and writes the state without reflection, which would slow every start.</summary>
[JsonSourceGenerationOptions(
    UseStringEnumConverter = true, RespectNullableAnnotations = true, RespectRequiredConstructorParameters = true)]
[JsonSerializable(typeof(SandboxState))]
internal sealed partial class SandboxStateJson : JsonSerializerContext;
