namespace Orvane.UI;

/// <summary>Shows one of several figures, drawn at random, in a reveal.</summary>
public sealed class UIHeroRevealKessrinHelper : Component
{
    public required List<SceneObject> _randomActualHeroes;

    /// <summary>The figures are detached trees, of which one is brought in beside this object; else they are in place.</summary>
    internal bool _randomHeroesNeedSpawn = true;

    SceneObject? _spawnedRandomHero;

    public SceneObject GetRandomHero() => Rng.Pick(_randomActualHeroes);

    public void EnableAnyRandomHero()
    {
        if (_randomActualHeroes.Count == 0)
            return;
        (_randomHeroesNeedSpawn ? _spawnedRandomHero ??= Spawn() : GetRandomHero()).SetActive(true);
    }

    public void DisableRandomHero()
    {
        if (_randomHeroesNeedSpawn)
            _spawnedRandomHero?.SetActive(false);
        else
            _randomActualHeroes.ForEach(figure => figure.SetActive(false));
    }

    SceneObject Spawn()
    {
        var figure = World.Spawn(GetRandomHero(), Object.Parent);
        figure.SiblingIndex = Object.SiblingIndex;
        return figure;
    }
}
