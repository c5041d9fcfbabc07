using Orvane.Player.Perks;

namespace Orvane.Content.Run;

/// <summary>Keeps a charm at the runner's shoulder for each perk that he holds, until the perk is used up and over.</summary>
sealed class PerkCharms : Component
{
    /// <summary>The last use is seen and heard before the farewell.</summary>
    const float LingerSeconds = 0.5f;
    const float Agility = 10;

    /// <summary>Small enough that a handful of charms leaves the next lanes in view.</summary>
    const float Size = 0.65f;
    const float SizeWhenUsed = 1.3f;
    const int Tiers = 3;

    readonly List<Charm> _charms = [];

    /// <param name="onSpent">Told where the charm was as it went.</param>
    public void Add(PerkBase perk, SceneObject looks, Action<Vector3> onSpent)
    {
        var charm = new Charm(perk, Object.AddChild(new SceneObject("Charm", looks) { IsActive = false }), onSpent);
        _charms.Add(charm);
        perk.OnPerkActivated += charm.Swell;
        perk.OnGetMoreActivations += charm.Swell;
    }

    protected override void OnFrame()
    {
        var shown = 0;
        foreach (var charm in _charms)
            if (charm.IsStillWanted())
                charm.GlideTo(Slot(shown++));
    }

    /// <summary>Right and left in turn, from his head downwards and then further out.</summary>
    static Vector3 Slot(int index)
    {
        var (side, (column, tier)) = (index % 2 == 0 ? 1 : -1, Math.DivRem(index / 2, Tiers));
        var bob = 0.06f * MathF.Sin(GameTime.Now * 4 + index);
        return new Vector3(side * (0.9f + 0.08f * tier + 0.45f * column), 1.6f - 0.55f * tier + bob, -0.2f);
    }

    sealed class Charm(PerkBase perk, SceneObject holder, Action<Vector3> onSpent)
    {
        float _secondsLeft;

        public void Swell() => holder.Scaled(SizeWhenUsed);

        public bool IsStillWanted()
        {
            _secondsLeft = perk.Activations > 0 || perk.IsPerkActive ? LingerSeconds : _secondsLeft - GameTime.Delta;
            if (holder.IsActive && _secondsLeft <= 0)
                onSpent(holder.Transform.Position);
            holder.SetActive(_secondsLeft > 0);
            return holder.IsActive;
        }

        public void GlideTo(Vector3 slot)
        {
            var step = Maths.Clamp01(Agility * GameTime.Delta);
            holder.At(Vector3.Lerp(holder.Transform.LocalPosition, slot, step));
            holder.Scaled(float.Lerp(holder.Transform.LocalScale.X, Size, step));
        }
    }
}
