using Quellin.UI;
using Quellin.Units;

namespace Quellin.Play;

// The objects of the play scene that the controller works with, found once by their paths.
public sealed partial class Game
{
    /// <summary>Half the floor line, and the way from the centre to the right wall, in UI units.</summary>
    private const float movemax_1 = 328, RightWallX = 350;

    private UIRoot m_uiroot = null!;
    private GamePausePanel gamePausePanel = null!;

    /// <summary>The field; then the holders of the intro's flash, of other effects, and of the wall glows and buttons.</summary>
    private Node board = null!, _airplanepanel = null!, _temppanel = null!, m_objbottom_panel = null!;

    /// <summary>The cover over the whole screen at the start and the end of the scene, and its fade.</summary>
    private Node m_screen = null!;
    private TweenAlpha m_screen_ta = null!;

    /// <summary>Swallows presses while it is active.</summary>
    private Node noclickobj = null!;

    // The board. Bricks and items come down with brickBoard; the wall container never moves.
    internal Node brickBoard = null!, brickContainer = null!, itemContainer = null!, wallContainer = null!;
    private TweenAlpha m_coverani_board = null!, m_coverani_wall = null!;

    /// <summary>The red glow of the alarm.</summary>
    private Node WarningPosition = null!;

    // Markers, of which only the height counts. The last lines are the three lowest; the pass lines rise.
    private Node warningline_tf = null!, lastline_tf = null!, blockstartline = null!;
    private Node[] m_LastLine = null!, m_PassLine = null!;

    // World positions: where row and column attacks begin, the corners of the field and those of the drag bar's zone.
    private Vector2 brickPosition, boardLeftBottom, boardRightTop, dragpositionLeftBottom, dragpositionRightTop;

    /// <summary>Half the width of the floor line, in world units.</summary>
    private float checkvalue_1f;

    // The launcher.
    private Character character = null!;
    internal Node ballContainer = null!, weapon = null!;
    private Node ballContainer_mgr = null!, muzzle = null!, muzzle_refelct = null!, muzzleDot = null!, muzzleDot2 = null!;
    private Sprite muzzleDotSprite = null!, muzzleDot2Sprite = null!;

    /// <summary>The ball count beside the launcher, its fade and its two labels.</summary>
    private Node airplaneObj = null!, ballCountObj = null!;
    private TweenAlpha changeairplane_tweenalpha = null!;
    private DigitLabel ballCountText_L = null!, ballCountText_R = null!;

    /// <summary>The two floor markers.</summary>
    private Animation[] m_fx_wall_hit = null!;

    // The header.
    private Node ModeNormal = null!, Mode100ball = null!, ModeClassic = null!;
    private Node[] stars = null!;
    private Sprite star_GageInner = null!;
    private Node m_Button_Shop_sprite = null!;

    // The buttons for aiming (group 1) and for the volley (group 2).
    private Node btngroup1 = null!, btngroup2 = null!, _swapBackButton = null!, _lockedThunder = null!, boardbarangle = null!;
    private TouchArea ballplusbtn = null!, ballthunderbtn = null!, ballplusbtn_ad = null!;
    private TouchArea ballresetBtn = null!, ballreturnBtn = null!;
    private Node ballplus_sprite = null!, ballthunder_sprite = null!, ballplus_ruby = null!, ballthunder_ruby = null!;
    private DigitLabel ballplustext = null!, ballthundertext = null!;

    /// <summary>The face of the video offer, and its video icon.</summary>
    private Node ballplus_ani_sprite = null!, ballplus_ani_ad = null!;
    private TweenScale ballplus_ani_x2 = null!, ballresetBtn_scale = null!;

    // The speed-up icon, and the notice about missing carat.
    private Node acceliconobj = null!;
    private TweenAlpha acceliconobj_up_alpha = null!;
    private Animation m_warningobj = null!;
    private Label m_warningtxt = null!;

    private void FindSceneObjects()
    {
        m_uiroot = Node.FindInParents<UIRoot>()!;
        m_screen = Node.Child("Panel_Screen");
        m_screen_ta = m_screen.Get<TweenAlpha>("Sprite_Screen");
        gamePausePanel = Node.Get<GamePausePanel>("Panel_GamePause");

        var centre = Node.Child("Panel_Game/Anchor_Center");
        board = centre.Child("Board");
        _airplanepanel = centre.Child("Panel_airplane");
        _temppanel = centre.Child("Panel_temp");
        m_objbottom_panel = centre.Child("Background/BackgroundAni/BackgroundPanel");
        acceliconobj_up_alpha = centre.Get<TweenAlpha>("accelicon/acceliconobj");
        acceliconobj = centre.Child("accelicon/acceliconobj/accelicon");
        m_warningobj = centre.Get<Animation>("Warning");
        m_warningtxt = centre.Get<Label>("Warning/Sprite_Background/Label");

        FindBoard();
        FindLauncher();
        FindHeader(centre.Child("Tops/TopsAni"));
        FindButtons();
    }

    private void FindBoard()
    {
        m_coverani_board = board.Get<TweenAlpha>("BrickBoard");
        brickBoard = board.Child("BrickBoard/BrickBoard");
        brickContainer = brickBoard.Child("BrickContainer");
        itemContainer = brickBoard.Child("ItemContainer");
        m_coverani_wall = board.Get<TweenAlpha>("WallContainer");
        wallContainer = board.Child("WallContainer/WallContainer");
        noclickobj = board.Child("noclick").Hidden();
        WarningPosition = board.Child("WarningPosition").Hidden();

        warningline_tf = board.Child("Warningline");
        lastline_tf = board.Child("Deadline");
        blockstartline = board.Child("StartLine");
        m_LastLine = Children(board, "LastLine", "LastLine1", "LastLine2");
        m_PassLine = Children(board, "PassLine3", "PassLine4", "PassLine5", "PassLine6");

        var walls = board.Child("Wall");
        brickPosition = brickContainer.Position;
        boardLeftBottom = new Vector2(walls.Child("Wall_Left").Position.X, walls.Child("Wall_Bottom").Position.Y);
        boardRightTop = new Vector2(walls.Child("Wall_Right").Position.X, walls.Child("Wall_Top").Position.Y);
        dragpositionLeftBottom = board.Child("DragPosition_LB").Position;
        dragpositionRightTop = board.Child("DragPosition_RT").Position;
        checkvalue_1f = boardRightTop.X * (movemax_1 / RightWallX);
    }

    private void FindLauncher()
    {
        ballContainer = board.Child("BallContainer");
        character = board.Child("Character").Add(new Character());
        ballContainer_mgr = character.Node.Child("BallContainer_mgr");
        weapon = character.Node.Child("Weapon").Hidden();
        muzzle = weapon.Child("Muzzle");
        muzzleDot = muzzle.Child("Dot");
        muzzleDotSprite = muzzleDot.Get<Sprite>();
        muzzleDot2 = muzzle.Child("Dot2");
        muzzleDot2Sprite = muzzleDot2.Get<Sprite>();
        muzzle_refelct = muzzle.Child("refelct");

        airplaneObj = board.Child("airplane");
        ballCountObj = airplaneObj.Child("airplaneobj/BallCount");
        changeairplane_tweenalpha = ballCountObj.Get<TweenAlpha>();
        ballCountText_L = ballCountObj.Get<DigitLabel>("Text_BallCount_L");
        ballCountText_R = ballCountObj.Get<DigitLabel>("Text_BallCount_R");
        m_fx_wall_hit = [m_objbottom_panel.Get<Animation>("fx_wall_hit_1"), m_objbottom_panel.Get<Animation>("fx_wall_hit_2")];
    }

    private void FindHeader(Node top)
    {
        ModeNormal = top.Child("mode_normal");
        Mode100ball = top.Child("mode_100ball");
        ModeClassic = top.Child("mode_classic");
        stars = Children(ModeNormal, "Star/Star1", "Star/Star2", "Star/Star3");
        star_GageInner = ModeNormal.Get<Sprite>("Star/Gage");
        m_Button_Shop_sprite = top.Child("Button_Shop/img");
    }

    private void FindButtons()
    {
        btngroup1 = m_objbottom_panel.Child("Btn1");
        boardbarangle = btngroup1.Child("BarBtn/BarAngle");

        ballplusbtn = btngroup1.Get<TouchArea>("btn_item_ballplus");
        ballplus_sprite = ballplusbtn.Node.Child("bg");
        ballplus_ruby = ballplus_sprite.Child("carat");
        ballplustext = ballplus_sprite.Get<DigitLabel>("number/Label");

        ballthunderbtn = btngroup1.Get<TouchArea>("btn_item_damage");
        ballthunder_sprite = ballthunderbtn.Node.Child("bg");
        ballthunder_ruby = ballthunder_sprite.Child("carat");
        ballthundertext = ballthunder_sprite.Get<DigitLabel>("number/Label");

        ballplusbtn_ad = btngroup1.Get<TouchArea>("btn_item_get");
        ballplus_ani_sprite = ballplusbtn_ad.Node.Child("bg");
        ballplus_ani_ad = ballplus_ani_sprite.Child("ballplus_get");
        ballplus_ani_x2 = ballplus_ani_sprite.Get<TweenScale>("img_x2");
        _lockedThunder = btngroup1.Child("LockedThunder");

        btngroup2 = m_objbottom_panel.Child("Btn2");
        _swapBackButton = btngroup2.Child("btn_change_back");
        ballresetBtn = btngroup2.Get<TouchArea>("BallReset");
        ballresetBtn_scale = btngroup2.Get<TweenScale>("BallReset/Icon");
        ballreturnBtn = btngroup2.Get<TouchArea>("BallReturn");
    }

    private static Node[] Children(Node parent, params string[] paths) => Array.ConvertAll(paths, parent.Child);
}
