namespace Velmora.Framework;

/// <summary>A set of numbers by name. A name that was never set reads as 0.</summary>
public abstract class TStatusData
{
    protected readonly Dictionary<string, float> mDatas = [];

    protected TStatusData(JSONObject? data) => Init(data);

    public abstract void Init(JSONObject? data);

    public virtual void ResetData()
    {
        foreach (var name in mDatas.Keys)
            mDatas[name] = 0;
    }

    public virtual void SetData(string dataName, float value) => mDatas[dataName] = value;

    public virtual float GetData(string dataName) => mDatas.GetValueOrDefault(dataName);
}
