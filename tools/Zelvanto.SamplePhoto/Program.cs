using Zelvanto.Platform.Graphics;
using Zelvanto.Sandbox;

const int Side = 720;
const int Quality = 85;

if (args is not [var path])
{
    Console.Error.WriteLine("Paints the pose test's still image. Usage: Zelvanto.SamplePhoto src/Zelvanto/Assets/Resources/sample1.jpg");
    return 2;
}

// The middle of the picture, square like the input that the test makes of it.
var still = DemoPhoto.Still(Figure.Front(heightCm: 170) with { Size = 0.45f }, Side);
var firstRow = (still.Height - Side) / 2;
File.WriteAllBytes(path, new PixelImage(Side, Side, still.Pixels[(firstRow * Side)..((firstRow + Side) * Side)]).EncodeJpeg(Quality));
return 0;
