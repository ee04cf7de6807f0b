using System.Text.Json;

namespace Askew.Game;

/// <summary>The player's progress in one puzzle level. The order of the keys is part of the file format.</summary>
public class LvInfo
{
    /// <summary>The progress key: the catalogue's asset name up to its first '_'.</summary>
    public string assetName = "";

    public bool unlock;
    public bool pass;

    /// <summary>The indices of the hints unlocked on a short level.</summary>
    public List<int> foundClips = [];

    /// <summary><see cref="pass"/>, but writing it also runs the milestone check.</summary>
    public bool Passed
    {
        get => pass;
        set
        {
            pass = value;
            CfgManager.I.PassLvEvent();
        }
    }

    internal static T Read<T>(Json json) where T : LvInfo, new()
    {
        var record = new T();
        foreach (var (key, value) in json.Members.Where(member => !member.Value.IsNull))
            record.ReadMember(key, value);
        return record;
    }

    internal void Write(Utf8JsonWriter writer)
    {
        writer.WriteStartObject();
        writer.WriteBoolean(nameof(Passed), Passed);
        WriteFields(writer);
        writer.WriteEndObject();
    }

    private protected virtual void ReadMember(string key, Json value)
    {
        switch (key)
        {
            case nameof(Passed): Passed = value.AsBool(); break;
            case nameof(assetName): assetName = value.AsString(); break;
            case nameof(unlock): unlock = value.AsBool(); break;
            case nameof(pass): pass = value.AsBool(); break;
            case nameof(foundClips): foundClips = value.AsList(item => item.AsInt()); break;
        }
    }

    private protected virtual void WriteFields(Utf8JsonWriter writer)
    {
        writer.WriteString(nameof(assetName), assetName);
        writer.WriteBoolean(nameof(unlock), unlock);
        writer.WriteBoolean(nameof(pass), pass);
        writer.WriteArray(nameof(foundClips), foundClips, writer.WriteNumberValue);
    }
}
