using System.Text.Json;

namespace Askew.Game;

/// <summary>The player's progress in one detective case. Its key is the whole asset name.</summary>
public sealed class DelInfo : LvInfo
{
    /// <summary>The case was completed. This, not <see cref="LvInfo.pass"/>, counts as a passed level.</summary>
    public bool allPass;

    public bool getReward;
    public List<string> unlockTips = [];
    public List<int> completeQuestions = [];

    private protected override void ReadMember(string key, Json value)
    {
        switch (key)
        {
            case nameof(allPass): allPass = value.AsBool(); break;
            case nameof(getReward): getReward = value.AsBool(); break;
            case nameof(unlockTips): unlockTips = value.AsList(item => item.AsString()); break;
            case nameof(completeQuestions): completeQuestions = value.AsList(item => item.AsInt()); break;
            default: base.ReadMember(key, value); break;
        }
    }

    private protected override void WriteFields(Utf8JsonWriter writer)
    {
        writer.WriteBoolean(nameof(allPass), allPass);
        writer.WriteBoolean(nameof(getReward), getReward);
        writer.WriteArray(nameof(unlockTips), unlockTips, writer.WriteStringValue);
        writer.WriteArray(nameof(completeQuestions), completeQuestions, writer.WriteNumberValue);
        base.WriteFields(writer);
    }
}
