using System.Text.Json.Serialization;

namespace CodeBase.StaticData;

/// <summary>
/// The data files' records, described at compile time: reading them at start then builds no metadata by reflection
/// and emits no code. Records read by no file fall back to reflection (see <see cref="RequiredFields"/>).
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(CostTableData))]
[JsonSerializable(typeof(CurrencyTableData))]
[JsonSerializable(typeof(InfoTable))]
[JsonSerializable(typeof(TrainTable))]
[JsonSerializable(typeof(WindowStaticData))]
[JsonSerializable(typeof(TrainData))]
[JsonSerializable(typeof(MissionData))]
[JsonSerializable(typeof(SideQuestsData))]
[JsonSerializable(typeof(SpecialMissionData))]
[JsonSerializable(typeof(CrewData))]
[JsonSerializable(typeof(MapInfoData))]
[JsonSerializable(typeof(MapObjectData))]
[JsonSerializable(typeof(CargoData))]
[JsonSerializable(typeof(CitiesData))]
[JsonSerializable(typeof(WayCityData))]
[JsonSerializable(typeof(CityUpdateData))]
[JsonSerializable(typeof(SpecialObjectsInfo))]
[JsonSerializable(typeof(RailsData))]
[JsonSerializable(typeof(CargoInputData))]
[JsonSerializable(typeof(AudioData))]
[JsonSerializable(typeof(AdviceData))]
[JsonSerializable(typeof(ShopData))]
[JsonSerializable(typeof(MoneyData))]
[JsonSerializable(typeof(OffersData))]
[JsonSerializable(typeof(MapLayoutData))]
[JsonSerializable(typeof(RainVFXPreset))]
// Its name differs from the CargoType record's in case alone, as the generated members' names would not.
[JsonSerializable(typeof(cargoType), TypeInfoPropertyName = "CargoKind")]
internal sealed partial class StaticDataJsonContext : JsonSerializerContext;
