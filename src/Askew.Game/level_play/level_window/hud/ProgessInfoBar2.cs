namespace Askew.Game;

/// <summary>The step bar: a row of slots, one for each step of a level. Steps beyond its last slot are not shown.</summary>
public sealed class ProgessInfoBar2 : Component
{
    private const float FlipDelay = 0.2f;
    private const float FlipSeconds = 0.3f;
    private const float FlipScale = 0.1f;

    /// <summary>Each slot's empty picture.</summary>
    internal readonly List<Image> m_Bgs = [];

    /// <summary>Each slot's filled picture, a child of its empty one.</summary>
    internal readonly List<Image> m_Covers = [];

    public void Init(Sprite? empty, Sprite? filled, int totalNum)
    {
        SetPictures(empty, filled);
        for (var slot = 0; slot < m_Bgs.Count; slot++)
        {
            m_Bgs[slot].Node.Scale = Vector3.One;
            m_Bgs[slot].Node.Active = slot < totalNum;
            m_Covers[slot].Color = Color.Clear;
        }
    }

    /// <summary>Fills that many slots at once; none is emptied.</summary>
    public void UpdateInfo(int curStep)
    {
        foreach (var cover in m_Covers.Take(curStep))
            cover.Color = Color.White;
    }

    public void UpdateInfoWithAnim(int curStep) => StartRoutine(ShowAnim(curStep));

    /// <summary>Shrinks one slot, counted from 1, and pops it up again filled.</summary>
    public IEnumerator<Wait> ShowAnim(int curStep)
    {
        if (m_Bgs.ElementAtOrDefault(curStep - 1)?.Node is not { } slot)
            yield break;

        yield return Wait.Seconds(FlipDelay);
        yield return slot.ScaleTo(FlipScale, FlipSeconds).Eased(Curves.I.WindowExitCurve).Finished;
        m_Covers[curStep - 1].Color = Color.White;
        yield return slot.ScaleTo(1, FlipSeconds).Eased(Curves.I.WindowEnterCurve).Finished;
    }

    /// <summary>The filled picture of a slot counted from 1, or of the nearest slot there is.</summary>
    public Image GetCurProgressIcon(int curStep) => m_Covers[Math.Clamp(curStep, 1, m_Covers.Count) - 1];

    /// <summary>Lets go of the level's pictures, and ends any animation.</summary>
    public void Release()
    {
        StopAllRoutines();
        m_Bgs.ForEach(slot => slot.Node.KillTweens());
        SetPictures(null, null);
    }

    private void SetPictures(Sprite? empty, Sprite? filled)
    {
        m_Bgs.ForEach(image => image.Sprite = empty);
        m_Covers.ForEach(image => image.Sprite = filled);
    }
}
