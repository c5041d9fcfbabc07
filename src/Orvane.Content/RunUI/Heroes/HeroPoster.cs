/*
 * Assembles the full-screen entrance of one hero from layers, each built by its own helper.
 * HeroBilling reaches Build through the hero's screen reference and hands it the livery colour.
 * Layers added later cover earlier ones, so the order of adding matters. Portrait, rays, shake,
 * name banner and warning are all timed from Landing, so changing it moves them together. The
 * outer root carries the sound and the exit.
 */
using Orvane.Content.Kit;
using Orvane.Content.Shell;
using Orvane.Data;
using Orvane.Engine.Animation;
using Orvane.Engine.UI;
using Orvane.UI;

namespace Orvane.Content.RunUI;

/// <summary>A hero's entrance: a sash sweeps across, the hero lands on it, and name and warning follow.</summary>
static class HeroPoster
{
    const float PortraitSize = 800;
    const float StageY = 250;

    /// <summary>The moment of the landing, which ends the drum roll.</summary>
    const float Landing = 0.6f;

    public static SceneObject Build(HeroConfig hero, Color color)
    {
        var poster = Ui.Group(Sash(color), Rays(color)).Named($"Poster of {hero.Name}");
        var backup = hero.RunnerState == RunnerState.Kessrin ? Backup(hero) : null;
        if (backup is not null)
            poster.Containing(backup.Object);
        // Added after the backup, so that the portrait covers the hero who peers out from behind
        // it.
        poster.Containing(Portrait(hero), Headline(), NameBanner(hero), Warning(hero));

        // The shake moves the poster while the exit below moves the root, so the two do not write
        // the same position.
        var shake = new TweenPlayer(Motions.Shake(new(18, 26, 0)), 0.4f) { Delay = Landing, Unscaled = true };
        var root = Ui.Group(poster.With(shake)).Sounding(HeroSounds.Of(hero.Id).Reveal);
        var item = root.Add(
            new UIItem
            {
                OnDisappear = root.Cue(0.4f, t => root.Transform.LocalPosition = new(-1500 * Ease.InBack(t), 0, 0)),
            }
        );
        // The one peering over her shoulder ducks away as she rides off, rather than being swept along with her.
        if (backup is not null)
            item.OnDisappearEvent += backup.DisableRandomHero;
        return root;
    }

    static SceneObject Sash(Color color)
    {
        // Each stripe reaches past the sash by its overhang and the next covers its middle, which
        // leaves borders of 12 ink, 22 steel and 10 ink around the hero's colour.
        var sash = Ui.Group(
            Stripe(Theme.Ink, 44),
            Stripe(Theme.HeroSteel, 32),
            Stripe(Theme.Ink, 10),
            Stripe(color.InShade(0.35f), 0)
        );
        for (var line = 0; line < 9; line++)
            sash.Containing(SpeedLine(-300 + line * 75));
        sash.Sized(4400, 700).Anchored(Anchor.Center, 0, StageY).Transform.LocalEuler = new Vector3(0, 0, 9);
        // The tilt stays on the inner sash and the motion goes on a wrapper. An offset of 540 up
        // over 3400 across is a slope of about 9 degrees, so the sash slides in along its own
        // line.
        return Ui.Group(sash).Entering(Motions.MoveFrom(new(3400, 540, 0)), 0.35f, ease: Ease.OutCubic);
    }

    static SceneObject Stripe(Color color, float overhang) =>
        Ui.Group().With(new Image { Sprite = Pictures.Get("run/stripe"), Color = color }).Inset(-overhang);

    /// <summary>
    /// Even the longest line, 620, starts with its near end at 1100 - 310 = 790 and leaves as far
    /// out on the other side, so its jump back happens out of view.
    /// </summary>
    static SceneObject SpeedLine(float y) =>
        Ui.Divider()
            .Tinted(Theme.Text.WithAlpha(0.3f))
            .Object.Sized(Rng.Range(260, 620), 14)
            .Anchored(Anchor.Center, 1100, y)
            .With(
                new TweenPlayer(Motions.MoveBy(new(-2200, 0, 0)), Rng.Range(0.5f, 1.1f))
                {
                    Loops = Tween.Forever,
                    Ease = Ease.Linear,
                    Unscaled = true,
                }
            );

    static SceneObject Rays(Color color) =>
        Ui.Group(Ui.Rays(color.Lit(0.6f), 1700), Ui.Glow(Theme.Text, 1000))
            .Sized(10, 10)
            .Anchored(Anchor.Center, 0, StageY)
            .SpringingIn(Landing);

    /// <summary>
    /// Shrinks from 2.4 times its size between 0.35, as the sash comes to rest, and 0.6, the
    /// landing. The sway scales the inner icon and the entrance the group around it, so neither
    /// overwrites the other.
    /// </summary>
    static SceneObject Portrait(HeroConfig hero) =>
        Ui.Group(Ui.Icon(hero.PortraitImage, 0).Object.Swaying(Motions.ScaleTo(1.025f), 0.9f))
            .Sized(PortraitSize, PortraitSize)
            .Anchored(Anchor.Center, 0, StageY + 20)
            .FadingIn(Landing - 0.25f)
            .Entering(Motions.ScaleFrom(2.4f), 0.25f, Landing - 0.25f, Ease.InCubic);

    /// <summary>The cavalry never comes alone: some other hero peers over her shoulder.</summary>
    static UIHeroRevealKessrinHelper Backup(HeroConfig captain)
    {
        var helper = new UIHeroRevealKessrinHelper
        {
            _randomActualHeroes = [.. Cast.Heroes.HeroesData.Where(hero => hero != captain).Select(Peering)],
        };
        // This tween moves nothing: it is a timer that has the helper bring out a hero after 2.6
        // seconds.
        Ui.Group().With(helper, new TweenPlayer(_ => _ => { }, 2.6f) { Completed = helper.EnableAnyRandomHero });
        return helper;

        static SceneObject Peering(HeroConfig hero)
        {
            var figure = Ui.Icon(hero.PortraitImage, 400).Object.Anchored(Anchor.Center, -340, StageY - 110);
            figure.Transform.LocalEuler = new Vector3(0, 0, 14);
            return figure.Entering(Motions.MoveFrom(new(-500, -80, 0)), 0.45f);
        }
    }

    static SceneObject Headline() =>
        Ui.Ribbon("hero_reveal_title", Theme.HeroBlue.InShade(0.25f), 900)
            .Anchored(Anchor.Center, 0, 700)
            .SpringingIn();

    static SceneObject NameBanner(HeroConfig hero) =>
        Ui.Icon(hero.NameImage)
            .Object.Sized(950, 275)
            .Anchored(Anchor.Center, 0, -190)
            .Entering(Motions.MoveFrom(new(-2400, 0, 0)), 0.4f, Landing, Ease.OutCubic);

    /// <summary>
    /// Springs in at 1.05, just after the name banner has come to rest at 0.6 + 0.4 = 1.0.
    /// </summary>
    static SceneObject Warning(HeroConfig hero) =>
        Ui.Slab(
                Theme.Panel,
                Ui.Heading(HeroBilling.Title(hero), 54).Tinted(Theme.Gold),
                Ui.Body(hero.DescriptionLocalization),
                Ui.Divider(),
                Ui.Body(HeroBilling.Advice(hero)).Tinted(Theme.Magic)
            )
            .Spaced(16)
            .Sized(Theme.DialogWidth, 0)
            .Anchored(Anchor.Center, 0, -545)
            .SpringingIn(Landing + 0.45f);
}
