namespace Zelvanto.Sandbox;

/// <summary>What stands in front of the simulated camera. Equal scenes play on; a different one starts afresh.</summary>
public abstract record CameraScene
{
    /// <summary>A person who poses for a photo. The mistake is one of the front pose: arms too close, for a while.</summary>
    public static CameraScene Person(double heightCm, bool isSide, bool beginsWithMistake) =>
        new PersonScene(heightCm, isSide, beginsWithMistake);

    /// <summary>A shop's counter, on which a card with this code appears after a moment.</summary>
    public static CameraScene QrCode(string text) => new QrCodeScene(text);

    /// <summary>What is to be seen once the scene has run for this long.</summary>
    internal abstract Picture At(TimeSpan elapsed);

    private sealed record PersonScene(double HeightCm, bool IsSide, bool BeginsWithMistake) : CameraScene
    {
        private const float MistakenArmAngle = 8;
        private static readonly TimeSpan MistakeTime = TimeSpan.FromSeconds(5);

        internal override Picture At(TimeSpan elapsed)
        {
            var figure = IsSide ? Figure.Side(HeightCm) : Figure.Front(HeightCm);
            var isMistaken = BeginsWithMistake && !IsSide && elapsed < MistakeTime;
            return new RoomPicture(isMistaken ? figure with { ArmAngle = MistakenArmAngle } : figure);
        }
    }

    private sealed record QrCodeScene(string Text) : CameraScene
    {
        private static readonly TimeSpan SearchTime = TimeSpan.FromSeconds(1.5);

        internal override Picture At(TimeSpan elapsed) => new CounterPicture(Text, CardOffset: elapsed < SearchTime ? 1 : 0);
    }
}
