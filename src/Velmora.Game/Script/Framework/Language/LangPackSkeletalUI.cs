namespace Velmora.Framework;

/// <summary>Gives a skeleton the skin of the current language.</summary>
public sealed class LangPackSkeletalUI : LangPackFollower
{
    /// <summary>By <see cref="LangPack.LangType"/>.</summary>
    public string?[] skinNames = [];

    public string? value
    {
        set
        {
            if (!string.IsNullOrEmpty(value))
                Node.Get<SkeletonView>()?.Skin = value;
        }
    }

    public string GetSkinName() => skinNames.ElementAtOrDefault((int)LangPack.langType) is [_, ..] name ? name : "default";

    public override void OnChangeLang() => value = GetSkinName();
}
