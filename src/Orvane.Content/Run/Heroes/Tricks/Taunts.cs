namespace Orvane.Content.Run;

/// <summary>Has the run's hero speak when the runner reaches a mark.</summary>
public static class Taunts
{
    extension(SegmentDrawing drawing)
    {
        public SegmentDrawing Boasts(char mark) => drawing.OnReaching(mark, HeroEvents.TauntRequested.Raise);

        /// <summary>For just before a trick.</summary>
        public SegmentDrawing Threatens(char mark) => drawing.OnReaching(mark, HeroEvents.AttackTauntRequested.Raise);

        /// <summary>For when the runner has got through one.</summary>
        public SegmentDrawing Concedes(char mark) => drawing.OnReaching(mark, HeroEvents.DefeatTauntRequested.Raise);
    }
}
