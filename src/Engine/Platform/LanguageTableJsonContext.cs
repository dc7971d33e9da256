using System.Text.Json.Serialization;

namespace RailHaul.Engine.Platform;

/// <summary>The language tables' record, described at compile time (see <see cref="Core.DataAssets"/>).</summary>
[JsonSerializable(typeof(LanguageTable))]
internal sealed partial class LanguageTableJsonContext : JsonSerializerContext;
