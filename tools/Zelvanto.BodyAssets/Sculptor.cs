/*
 * Builds one mesh for a neutral figure, settles it on the skin, and morphs that body into the key
 * bodies of man, woman and child. The bodies share the numbering of the vertices, so tapes pinned
 * once to the neutral body serve them all. The settled mesh has to replace the first one before
 * the polisher and the series use it.
 */
namespace Zelvanto.BodyAssets;

/// <summary>Meshes one figure that lies between all the others, and fits that mesh to each body of the template.</summary>
internal static class Sculptor
{
    private static readonly Physique Neutral = new(Femininity: 0.6, Fat: 0, FingerSpread: 1);

    public static (QuadMesh Mesh, BodyTemplate Template) Sculpt()
    {
        var figure = new Figure(Neutral);
        var mesh = Topology.Find(figure);
        var skin = new Skin(mesh);
        var neutral = skin.Settle(figure);
        mesh = mesh.SettledAt(neutral);
        var polisher = new Polisher(mesh);

        BodySeries Series(Physique trim)
        {
            var (gaunt, heavy, obese) = (trim with { Fat = -1 }, trim with { Fat = 1 }, trim with { Fat = 2.4 });
            var trimBody = skin.Morph(neutral, Neutral, trim);
            var heavyBody = skin.Morph(trimBody, trim, heavy);
            // Each morph starts from the neighbour in fatness, so obese is reached through heavy.
            // The list runs in rising order of Fat: -1, 0, 1, 2.4.
            Vector3[][] bodies = [skin.Morph(trimBody, trim, gaunt), trimBody, heavyBody, skin.Morph(heavyBody, heavy, obese)];
            return new BodySeries([.. bodies.Select(polisher.Polish).Select(half => new KeyBody(mesh.Volume(half), half))]);
        }

        return (mesh, new BodyTemplate(
            Man: Series(new Physique(Femininity: 0, Fat: 0)),
            Woman: Series(new Physique(Femininity: 1, Fat: 0)),
            Child: Series(new Physique(Femininity: 0.35, Fat: 0, Maturity: 0)),
            new Tailor(figure, BodyTemplate.Mirror(neutral)).PinTapes()));
    }
}
