using System.Text.Json.Serialization;

namespace VlogClicker.MiniGames;

/// <summary>The records' writer, made at compile time like the main record's.</summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(GameManagerFlappyBird.Save), TypeInfoPropertyName = "FlappyBirdSave")]
[JsonSerializable(typeof(GameManagerRunMan.Save), TypeInfoPropertyName = "RunManSave")]
[JsonSerializable(typeof(PVPManager.Save), TypeInfoPropertyName = "PvpSave")]
internal sealed partial class MiniGameRecordJson : JsonSerializerContext;
