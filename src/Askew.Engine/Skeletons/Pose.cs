/*
 * Works out how a figure looks at one moment. Set starts from the setup values each time, so
 * nothing carries over from the moment before, lets Animate overwrite what has a track, and only
 * then carries the bones from parent-relative to figure space. Draw and Bounds read what the last
 * Set left.
 */
namespace Askew.Engine;

/// <summary>Where each bone of one figure is, and what each slot shows, at one moment.</summary>
internal sealed class Pose
{
    private readonly SkeletonData _data;
    private readonly Matrix3x2[] _bones;
    private readonly (Sprite? Picture, Color Color)[] _slots;

    public Pose(SkeletonData data)
    {
        _data = data;
        _bones = new Matrix3x2[data.Bones.Length];
        _slots = new (Sprite?, Color)[data.Slots.Length];
        Set(null, 0);
    }

    /// <summary>Takes the setup pose and applies the animation, if any, on top of it.</summary>
    public void Set(SkeletonAnimation? animation, float time)
    {
        for (var i = 0; i < _bones.Length; i++)
            _bones[i] = _data.Bones[i].Setup.Matrix;
        for (var i = 0; i < _slots.Length; i++)
            _slots[i] = (_data.Slots[i].Picture, _data.Slots[i].Color);
        if (animation is not null)
            Animate(animation, time);

        // Parents come before their children, so a parent is already in figure space when its
        // child is multiplied by it. A root, with parent -1, stays as it is.
        for (var i = 0; i < _bones.Length; i++)
        {
            if (_data.Bones[i].Parent is >= 0 and var parent)
                _bones[i] *= _bones[parent];
        }
    }

    public void Draw(Painter painter, in Matrix3x2 flip, Color tint)
    {
        for (var i = 0; i < _slots.Length; i++)
        {
            if (_slots[i] is ({ } picture, { A: > 0 } color))
                painter.DrawSprite(picture, SlotMatrix(i) * flip, color * tint);
        }
    }

    /// <summary>The upright box around all pictures, or those of one slot; null when no slot of them shows one.</summary>
    public Rect? Bounds(in Matrix3x2 flip, string? slot = null)
    {
        var (min, max) = (Vector2.PositiveInfinity, Vector2.NegativeInfinity);
        for (var i = 0; i < _slots.Length; i++)
        {
            // Colour plays no part here: a slot faded to nothing still counts, though Draw skips
            // it.
            if (_slots[i].Picture is not { } picture || (slot is not null && _data.Slots[i].Name != slot))
                continue;
            var m = SlotMatrix(i) * flip;
            var half = picture.Size / 2;
            // Half the size of the upright box around the turned picture. A 40 by 20 picture
            // turned 90 degrees has half (20, 10) and reaches (10, 20).
            var reach = Vector2.Abs(new(m.M11, m.M12)) * half.X + Vector2.Abs(new(m.M21, m.M22)) * half.Y;
            (min, max) = (Vector2.Min(min, m.Translation - reach), Vector2.Max(max, m.Translation + reach));
        }
        // Without a picture the limits stay infinite and reversed, so the test fails. A box with
        // no width or no height gives null too.
        return min.X < max.X && min.Y < max.Y ? Rect.Spanning(min, max) : null;
    }

    private Matrix3x2 SlotMatrix(int slot) => _data.Slots[slot].Offset * _bones[_data.Slots[slot].Bone];

    private void Animate(SkeletonAnimation animation, float time)
    {
        foreach (var track in animation.Bones)
        {
            var setup = _data.Bones[track.Bone].Setup;
            _bones[track.Bone] = new Placement(
                setup.Position + (track.Move?.At(time) ?? Vector2.Zero),
                setup.Rotation + (track.Rotate?.At(time) ?? 0),
                setup.Scale * (track.Scale?.At(time) ?? Vector2.One)).Matrix;
        }
        foreach (var track in animation.Slots)
        {
            if (track.Color is { } color)
                _slots[track.Slot].Color = color.At(time);
            // A key may hold null, which hides the slot.
            if (track.Picture is { } picture)
                _slots[track.Slot].Picture = picture.At(time);
        }
    }
}
