namespace Zelvanto.Platform.Storage;

/// <summary>The save store encrypts records of this type, and the log blanks out their texts.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class SecretAttribute : Attribute;
