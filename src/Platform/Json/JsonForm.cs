namespace DroneGame.Platform.Json;

/// <summary>The two text forms a record can be written in.</summary>
public enum JsonForm
{
    /// <summary>Absent strings are written as <c>null</c>; used for every ordinary save.</summary>
    Regular,

    /// <summary>Absent strings are written as <c>""</c>; used once for a newly built save.</summary>
    FreshSave,
}
