using System.Text.Json.Serialization;

namespace VlogClicker.Services;

public sealed class LocalizationData
{
    public LocalizationItem[] items = [];
}

/// <summary>The language file's reader, made at compile time: the first start does not wait on reflection.</summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(LocalizationData))]
internal sealed partial class LanguageFileJson : JsonSerializerContext;
