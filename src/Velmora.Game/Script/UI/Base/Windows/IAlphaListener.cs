namespace Velmora.UI;

/// <summary>Follows the fade of its window's back layer, from 0 to 1.</summary>
public interface IAlphaListener
{
    void UpdateAlpha(float alpha);
}
