namespace Velmora.Table;

/// <summary>One spawn slot of a chapter: what appears, and what it leaves when it dies.</summary>
public class RespawnData(RespawnData.RespawnType respawnType, int respawnObjID, DropInfo? dropInfo)
{
    public enum RespawnType
    {
        Object,
        Unit,
        Boss,
        OutOfIndex,
    }

    public RespawnType respawnType { get; } = respawnType;

    public int respawnObjID { get; } = respawnObjID;

    public DropInfo? dropInfo { get; } = dropInfo;

    public BOData? GetRespawnObjectData() =>
        respawnType == RespawnType.Object ? BODataTable.GetFence(respawnObjID) : BODataTable.GetUnitData(respawnObjID);
}
