using Quellin.Core;
using Quellin.UI;
using Quellin.Units;
using static Quellin.Core.SoundManager.EffectType;

namespace Quellin.Lobby;

// The ball tab: a row for each look, a column for each size.
public sealed partial class ShopPanel
{
    private const float ColumnPitch = 123, RowPitch = 208;

    /// <summary>The catalogue's window. It cuts a row in two, which shows that there is more below.</summary>
    private const float WindowHeight = 770, WindowTop = -138;

    /// <summary>The skin that was in use when the shop opened.</summary>
    private int open_balluse = 1;

    /// <summary>The catalogue's view, and the cards in it.</summary>
    private ScrollView m_Panel3 => m_griditem(ShopTab.Balls).Get<ScrollView>("Window");
    private IEnumerable<SkinItem> m_buyball => m_Panel3.Content.GetInChildren<SkinItem>(includeInactive: true);

    /// <summary>Selects a skin, after buying it if need be.</summary>
    public void OnBuyNewBall(int code)
    {
        PlaySound(sound_btn_nomal);
        if (Account.m_shop_millile.Contains(code))
        {
            Use();
            SaveDataUtility.Save();
        }
        else
        {
            Buy(SkinCatalogue.ball_carat, SkinCatalogue.AnalyticsText(code), SkinCatalogue.SaleSound(code), deliver: Use);
        }

        void Use()
        {
            Account.m_shop_millile.Add(code);
            Account.m_use_millile = code;
            m_buyball.Single(item => item.Code == code).m_buyball_ani.Restart();
            Setting_Tab3();
        }
    }

    private static float ColumnX(int size) => (size - (SkinCode.Sizes + 1) / 2f) * ColumnPitch;

    private static IEnumerable<int> AllSizes() => Enumerable.Range(1, SkinCode.Sizes);

    private IEnumerable<Node> BallList()
    {
        const float RestY = WindowHeight / 2;
        var rows = new Node("Drag contents", Enumerable.Range(0, SkinCode.Families).Select(FamilyRow)).At(0, RestY);
        var scroll = new ScrollView(Size.X, WindowHeight, rows)
        {
            MinY = RestY,
            MaxY = SkinCode.Families * RowPitch + 12 - RestY,
        };
        return
        [
            Kit.Caption("Label_sizes", "shop_size_effect", ListWidth, 72).At(0, -38),
            .. AllSizes().Select(size =>
                Kit.Text($"Size_{size}", $"shop_size_{size}", 112, 30, Theme.Strong with { Size = 21 }).At(ColumnX(size), -110)),
            Kit.Solid("Rule", ListWidth, 2, Theme.Raised).At(0, WindowTop + 1),
            new Node("Window", rows).With(scroll).Clipped(Size.X, WindowHeight).At(0, WindowTop - WindowHeight / 2),
        ];
    }

    private Node FamilyRow(int family) =>
        new Node($"Group_Item{family + 1}",
                from size in AllSizes()
                let code = SkinCode.Of(family, size)
                select SkinItem.Build(code, () => OnBuyNewBall(code)).At(ColumnX(size), -128))
            .Holding(Heading("Label", $"shop_family_{family}").At(0, -29))
            .At(0, -family * RowPitch);

    private void ShowCatalogue()
    {
        m_Panel3.StopMoving();
        m_Panel3.ContentY = m_Panel3.MinY;
        Setting_Tab3_Init();
        Setting_Tab3_Default();
        Setting_Tab3();
    }

    private void Setting_Tab3_Init()
    {
        foreach (var item in m_buyball)
        {
            item.Rest();
        }
    }

    /// <summary>Shows the price of every skin that is still for sale.</summary>
    private void Setting_Tab3_Default()
    {
        foreach (var item in m_buyball)
        {
            item.m_buyball_img.Active = !Account.m_shop_millile.Contains(item.Code);
        }
    }

    /// <summary>Marks the owned skins in place of their price, and then the one in use.</summary>
    private void Setting_Tab3()
    {
        foreach (var item in m_buyball)
        {
            item.m_buyball_selectuse.Active = false;
            item.m_buyball_select.Active = Account.m_shop_millile.Contains(item.Code);
            item.m_buyball_img.Active &= !item.m_buyball_select.Active;
        }

        ChangeUseMillile();
    }

    private void ChangeUseMillile()
    {
        if (m_buyball.FirstOrDefault(item => item.Code == Account.m_use_millile) is { } used)
        {
            used.m_buyball_selectuse.Active = true;
            used.m_buyball_select.Active = used.m_buyball_img.Active = false;
        }
    }

    /// <summary>A new skin gets a fresh pool of balls.</summary>
    private void ChangeBallObj()
    {
        if (open_balluse != Account.m_use_millile)
        {
            GameUnitFactory.Instance.DeleteBallObj();
            GameUnitFactory.Instance.CreatePool();
        }
    }
}
