/*
 * Holds one mail gift and pays its reward at most once. It is filled either from a row through
 * SetData or from ready values, which bring no texts. The text follows the current language each
 * time it is read, and confirm pays and then reports through the callback.
 */
namespace Velmora.Table;

/// <summary>A gift in the mailbox.</summary>
public class ZNMessage : ListDataBase
{
    /// <summary>The order of a message's texts. Any other language gets the first.</summary>
    static readonly string[] Languages = ["ko", "en", "zh", "zh-Hant"];

    /// <summary>
    /// Runs parallel to Languages; null until a row is read, which makes text empty.
    /// </summary>
    List<string>? m_texts;

    public ZNMessage(JSONObject? data) => SetData(data);

    public ZNMessage(int id, string messageType, string sender, RewardData rewardData, TimeSpan timeSpan) =>
        (messageId, this.messageType, this.sender, reward, expireTime) = (id, messageType, sender, rewardData, timeSpan);

    public int messageId { get; private set; }

    public string messageType { get; private set; } = "";

    public string sender { get; private set; } = "";

    public bool accepted { get; private set; }

    public TimeSpan expireTime { get; private set; }

    public RewardData reward { get; private set; } = new(RewardType.none, 0, 0);

    /// <summary>
    /// An unlisted language gives index -1, raised to 0; a list too short for the index gives an
    /// empty string.
    /// </summary>
    public string text => m_texts?.ElementAtOrDefault(Math.Max(Array.IndexOf(Languages, Terms.Language), 0)) ?? "";

    public void SetData(JSONObject? data)
    {
        if (data is null)
            return;

        messageId = data.GetInt("id");
        messageType = data.Text("type");
        m_texts = data.GetStringList("text");
        sender = data.Text("sender");
        reward = new RewardData((RewardType)data.GetInt("itemType"), data.GetInt("itemId"), data.GetInt("itemValue"));
        // Takes the first four numbers, so 1, 2, 30, 0 becomes 1 day, 2 hours and 30 minutes; with
        // fewer than four the span is zero.
        expireTime = data.WholeNumbers("expireTime") is [var days, var hours, var minutes, var seconds, ..]
            ? new TimeSpan(days, hours, minutes, seconds)
            : TimeSpan.Zero;
    }

    /// <summary>Pays the reward, unless it was accepted before, and reports whether it paid.</summary>
    public void confirm(Action<bool>? callback)
    {
        var pays = !accepted;
        // Set before paying, so a further call does not pay again even if the payment throws.
        accepted = true;
        if (pays)
            reward.Payment(1, 0);
        callback?.Invoke(pays);
    }
}
