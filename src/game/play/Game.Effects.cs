using Quellin.Units;

namespace Quellin.Play;

// The effects taken from the pools in this turn. Most give themselves back; these lists catch the rest.
public sealed partial class Game
{
    private readonly List<VisualEffect> m_thisturn_useeffect = [];
    private readonly List<NonVisualEffect> m_thisturn_useeffect2 = [];
    private readonly List<BrickMissilePlusManager> m_thisturn_useeffect3 = [];
    private readonly List<Item_Get> m_thisturn_useeffect4 = [];
    private readonly List<VisualEffect_Effect_Item> m_thisturn_useeffect5 = [];
    private readonly List<NonVisualEffect_Effect_Item> m_thisturn_useeffect6 = [];
    private readonly List<NonVisualEffect_Effect> m_thisturn_useeffect7 = new(128);

    /// <summary>Notes an effect for the end of the turn. One that its pool could not supply is simply left out.</summary>
    private static T? Track<T>(List<T> list, T? effect)
        where T : class
    {
        if (effect is not null)
        {
            list.Add(effect);
        }
        return effect;
    }

    private static void GiveBack<T>(List<T> list, Action<T> destroy)
    {
        list.ForEach(destroy);
        list.Clear();
    }

    private void ReleaseObj_Effect()
    {
        GiveBack(m_thisturn_useeffect, effect => effect.Destroy());
        GiveBack(m_thisturn_useeffect2, effect => effect.Destroy());
        GiveBack(m_thisturn_useeffect3, effect => effect.Destroy());
        GiveBack(m_thisturn_useeffect4, token => token.Destroy());
        GiveBack(m_thisturn_useeffect5, effect => effect.Destroy());
        GiveBack(m_thisturn_useeffect6, effect => effect.Destroy());
        GiveBack(m_thisturn_useeffect7, effect => effect.Destroy());
    }

    /// <summary>Plays a booster's particles at a world position.</summary>
    private VisualEffect? PlayBoosterEffect(string name, Vector2 position) =>
        Track(m_thisturn_useeffect, Factory.CreateVisualEffect(name, position, pos_local: false, _temppanel));

    /// <summary>Plays the clip and the sound of an effect at a world position.</summary>
    private void PlayClipEffect(string name, Vector2 position, Node parent)
    {
        var effect = Track(m_thisturn_useeffect2, Factory.CreateNonVisualEffect(name, position, pos_local: false, parent));
        effect?.CheckSound();
        effect?.PlayAni(name);
    }
}
