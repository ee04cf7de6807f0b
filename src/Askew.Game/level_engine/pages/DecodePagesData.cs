namespace Askew.Game.Triggers;

/// <summary>The saved state of a whole scene. The field names of this family are the keys of the saved file.</summary>
public sealed class DecodePagesData
{
    public DecodeScrollData? scrollData;
    public List<DecodePageData>? pageDatas;
    public List<DecodeClipData>? clipDatas;
}

/// <summary>The saved state of the scene's scroll view.</summary>
public sealed class DecodeScrollData
{
    public double[]? curPos;
    public bool active;
}

/// <summary>The saved state of one page.</summary>
public sealed class DecodePageData
{
    public int id;
    public double[]? pos;
    public double scale;
    public double alpha;
    public bool isActive;
}

/// <summary>The saved state of one object.</summary>
public sealed class DecodeClipData
{
    /// <summary>The trigger id; 0 for an object without a trigger record.</summary>
    public int vyID;

    public int logicID;
    public int stateValue;
    public bool active;

    /// <summary>1 when the picture catches taps, 2 when it does not, 0 without a picture.</summary>
    public int imgRaycast;

    public string? color;
    public List<double>? pos;
    public List<double>? rot;
    public List<double>? scale;
    public List<AnimationInfo>? animInfos;
}

/// <summary>The saved state of one clip animation.</summary>
public sealed class AnimationInfo
{
    public int animID;
    public bool autoPlay;
}
