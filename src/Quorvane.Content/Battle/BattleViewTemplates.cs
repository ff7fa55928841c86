/*
 * Builds the templates from which the battle's views are copied, entirely in code. Make creates
 * the store, hangs an inactive shelf under it, then fills the store's fields one by one; its local
 * Keep moves each finished template onto the shelf. The other methods each make one sort of
 * template: a root object, its models, lines and emitters, and last the view component, which is
 * handed references to the parts it drives. Asteroid and shell core meshes come from static
 * caches, so templates alike in shape share them.
 */
using Quorvane.Client.Battle;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Scenery;

namespace Quorvane.Content;

/// <summary>
/// The battle's store of view templates: asteroids, shells, beams, explosions, nukes, mines, fighters, constructions,
/// portals and the effects on ships. Each template has a name of its own, since the pool tells copies apart by name.
/// Sizes are battle units: a ship is some 20 to 60 across, a shell 8.
/// </summary>
static class BattleViewTemplates
{
    /// <summary>
    /// Blue and Red also colour the two teams' shields in Make, so a change here reaches the
    /// shields as well as the effects.
    /// </summary>
    static readonly Color Blue = Theme.Accent;
    static readonly Color Red = Theme.Bad;
    static readonly Color Fire = Color.FromHex(0xFFB85C);
    static readonly Color Violet = Theme.Rare;
    static readonly Color Green = Theme.Good;

    /// <summary>
    /// Static fields are initialised in the order they are written, so this table must stay below
    /// the colours it reads; above them it would pick up default values. Each entry becomes one
    /// template in Make, named after its type, so a type listed twice would give two templates of
    /// one name. Size is in battle units and scales the core, glow and trail together.
    /// </summary>
    static readonly (EntityType Type, Color Color, float Size)[] ShellLooks =
    [
        (EntityType.Bazooka, Fire, 7),
        (EntityType.SuperBazooka, Fire, 10),
        (EntityType.Hell, Red, 9),
        (EntityType.Cri, Color.FromHex(0xA0E8FF), 8),
        (EntityType.Maddog, Violet, 8),
        (EntityType.Gush, Green, 8),
        (EntityType.Missile, Color.FromHex(0xFFE6A0), 7),
        (EntityType.HomingMissile, Color.FromHex(0xFFE6A0), 7),
        (EntityType.MegaNuke, Color.FromHex(0xFFD060), 12),
        (EntityType.Nuke, Color.FromHex(0xFFD060), 10),
        (EntityType.Dragon, Fire, 11),
        (EntityType.MineField, Red, 8),
    ];

    /// <summary>
    /// Runs the whole build and returns the store's object. Every template is built as a root of
    /// its own and only then moved to the shelf, so the shelf has to exist before the first Keep.
    /// </summary>
    public static SceneObject Make()
    {
        var store = new SceneObject("Battle resources").Add<BattleResourceContainer>();
        var shelf = store.SceneObject.AddChild("Templates");
        // Switched off before anything is put on it, so that the templates are inactive through
        // their parent and don't show or run in the scene themselves.
        shelf.SetActive(false);

        // The lookup can't come back null, since Trajectory has just added the strip to the object
        // it returns.
        store._projectileTrajectory = Keep(Trajectory().Get<LineStrip>()!);
        // Small, medium and large differ in name and number of variants only. Meshes are keyed by
        // kind and variant, so "Diamond small 1", "Diamond medium 1" and "Diamond large 1" show
        // the same mesh, and their size has to come from whoever places them.
        store._smallDiamondAsteroidTemplatePool = Asteroids("Diamond small", AsteroidKind.Diamond, 3);
        store._mediumDiamondAsteroidTemplatePool = Asteroids("Diamond medium", AsteroidKind.Diamond, 3);
        store._largeDiamondAsteroidTemplatePool = Asteroids("Diamond large", AsteroidKind.Diamond, 2);
        store._metalAsteroidTemplatePool = Asteroids("Metal", AsteroidKind.Metal, 3);
        store._rockSmallAsteroidTemplatePool = Asteroids("Rock small", AsteroidKind.Rock, 3);
        store._rockMediumAsteroidTemplatePool = Asteroids("Rock medium", AsteroidKind.Rock, 3);
        store._rockLargeAsteroidTemplatePool = Asteroids("Rock large", AsteroidKind.Rock, 2);
        store._fireSmallAsteroidTemplatePool = Asteroids("Fire small", AsteroidKind.Fire, 3);
        store._fireMediumAsteroidTemplatePool = Asteroids("Fire medium", AsteroidKind.Fire, 3);
        store._fireLargeAsteroidTemplatePool = Asteroids("Fire large", AsteroidKind.Fire, 2);
        store._iceSmallAsteroidTemplatePool = Asteroids("Ice small", AsteroidKind.Ice, 3);
        store._iceMediumAsteroidTemplatePool = Asteroids("Ice medium", AsteroidKind.Ice, 3);
        store._iceLargeAsteroidTemplatePool = Asteroids("Ice large", AsteroidKind.Ice, 2);
        // Single templates take variant 0 and carry no number in their name, unlike those made
        // through Asteroids.
        store._radioactivePodTemplate = Keep(Asteroid("Radioactive pod", AsteroidKind.Pod, 0));
        store._mineAsteroidTemplate = Keep(Asteroid("Mine asteroid", AsteroidKind.Mine, 0));
        store._noiseTexture = EffectTextures.Grain;
        store._healingEffect = Keep(Burst<TimeoutPoolItemDestructor>("Healing", Green, 30, 1.2f));
        store._disappearingBlink = Keep(Burst<TimeoutPoolItemDestructor>("Disappearing blink", Blue, 40, 0.6f));
        store._shellsCollizionTemplate = Keep(Burst<TimeoutPoolItemDestructor>("Shells collision", Fire, 25, 0.8f));
        store._shieldHitView = Keep(ShieldHit());
        store._surpriseAsteroidTemplates = [];
        store._otherSurprisesAsteroidTemplate = Keep(Asteroid("Surprise asteroid", AsteroidKind.Surprise, 0));
        (store.BlueTeamShieldInner, store.BlueTeamShieldOuter) = (
            BattleLooks.TeamShield(Blue),
            BattleLooks.TeamShield(Blue)
        );
        (store.RedTeamShieldInner, store.RedTeamShieldOuter) = (
            BattleLooks.TeamShield(Red),
            BattleLooks.TeamShield(Red)
        );
        store._constructionsShellTemplate = Keep(
            Shell<PoolItemWithAftereffect>("Construction shell", Color.FromHex(0xD3DAE2), 9)
        );
        store._constructionBarrierTemplate = Keep(Barrier());
        // The black hole and both starbase portals come from one builder and differ in name,
        // colour and radius; the two portals differ in name alone.
        store._constructionBlackHoleTemplate = Keep(BlackHole("Black hole", Violet, 300));
        store._starbasePortalTemplate = Keep(BlackHole("Starbase portal", Blue, 120));
        store._starbasePortalTemplateMobile = Keep(BlackHole("Starbase portal mobile", Blue, 120));
        store._questMarkerTemplate = Keep(QuestMarker());
        store._deathRayShellTemplate = Keep(Beam("Death ray", Red, 10));
        store._slowLaserYellowShellTemplate = Keep(SlowLaserView("Slow laser yellow", Color.FromHex(0xFFE07A)));
        store._slowLaserRedShellTemplate = Keep(SlowLaserView("Slow laser red", Red));
        store._mineTemplate = Keep(Mine());
        store._mineExplosionTemplate = Keep(Explosion<TimeoutPoolItemDestructor>("Mine explosion", Fire, 45));
        store._megaNukeTemplate = Keep(NukeView<MegaNuke>("Mega nuke", Color.FromHex(0xFFD070)));
        store._miniMegaNukeTemplate = Keep(NukeView<MiniMegaNuke>("Mini nuke", Fire));
        store._bombersTemplate = Keep(Squadron("Bombers", Red));
        store._fightersTemplate = Keep(Squadron("Fighters", Blue));
        store._blindnessTemplate = Keep(OnShip<EffectOnShipView>("Blindness", Color.FromHex(0x4A7CFF)));
        store._unlimEnergyTemplate = Keep(OnShip<EffectOnShipView>("Unlimited energy", Color.FromHex(0xFFE07A)));
        store._invulnerabilityTemplate = Keep(OnShip<EffectOnShipView>("Invulnerability", Color.White));
        store._afterJoinInvulnerabilityTemplate = Keep(OnShip<EffectOnShipView>("Join protection", Green));
        store._disabilityTemplate = Keep(OnShip<DisabilityView>("Disability", Violet));
        store._bogOnShipTemplate = Keep(OnShip<DisabilityView>("Bog on ship", Color.FromHex(0x8CBF5A)));
        store._immobilizerZoneTemplate = Keep(Zone("Immobilizer zone", Blue, Violet));
        store._bogZoneTemplate = Keep(Zone("Bog zone", Color.FromHex(0x8CBF5A), Color.FromHex(0x5A7A3C)));
        store._teleportPortalTemplate = Keep(TeleportPortal());
        store._teleportEffectTemplate = Keep(Burst<TimeoutPoolItemDestructor>("Teleport flash", Blue, 60, 1));
        store._shipIsDestroyEffect = Keep(Explosion<TimeoutPoolItemDestructor>("Ship explosion big", Fire, 160));
        store._shipExplosionMedium = Keep(Explosion<TimeoutPoolItemDestructor>("Ship explosion medium", Fire, 100));
        store._shipExplosionSmall = Keep(Explosion<TimeoutPoolItemDestructor>("Ship explosion small", Fire, 60));
        // PoolItemByName is given no time to live by Burst, so unlike the other bursts here this
        // one has to be ended by its user.
        store._subSpaceShipOverlayModel = Keep(Burst<PoolItemByName>("Subspace overlay", Violet, 40, 2));
        // The spread runs the query at once, so each template is built and kept just one time. The
        // two field types are added by hand because they are walls made by Field and not flying
        // shells with a core and trail.
        store.RegularShellViewTemplates =
        [
            .. ShellLooks.Select(look => new EntityTypePoolItemKeyVal
            {
                shellType = look.Type,
                Template = Keep(Shell<PoolItemWithAftereffect>($"Shell {look.Type}", look.Color, look.Size)),
            }),
            new() { shellType = EntityType.DefenceField, Template = Keep(Field("Defence field", Blue)) },
            new() { shellType = EntityType.IonMirrorShell, Template = Keep(Field("Ion mirror", Violet)) },
        ];
        // Its bare name "Shell" can't clash with the names above, which add the entity type, as in
        // "Shell Bazooka".
        store.defaultRegularShellTemplate = Keep(Shell<PoolItemWithAftereffect>("Shell", Fire, 7));
        store.MomentalLaserViewTemplates =
        [
            new() { shellType = EntityType.MomentalLaser, Template = Keep(Beam("Laser", Color.FromHex(0x70F59A), 5)) },
            new() { shellType = EntityType.MomentalHealer, Template = Keep(Beam("Healing laser", Green, 6)) },
            new() { shellType = EntityType.HealthLaser, Template = Keep(Beam("Hull laser", Red, 5)) },
        ];
        store.defaultMomentalLaserTemplate = Keep(Beam("Laser default", Blue, 5));
        // Only the shells whose burst differs in colour or size from the default, Fire at 40, have
        // an entry. The type argument ExplosionView must derive from TimeoutPoolItemDestructor,
        // which Explosion needs to set the time to live.
        store.ExplosionViewTemplates =
        [
            new() { shellType = EntityType.Cri, Template = Keep(Explosion<ExplosionView>("Cold explosion", Blue, 40)) },
            new()
            {
                shellType = EntityType.Maddog,
                Template = Keep(Explosion<ExplosionView>("Violet explosion", Violet, 40)),
            },
            new()
            {
                shellType = EntityType.Gush,
                Template = Keep(Explosion<ExplosionView>("Green explosion", Green, 40)),
            },
            new()
            {
                shellType = EntityType.SuperBazooka,
                Template = Keep(Explosion<ExplosionView>("Big explosion", Fire, 60)),
            },
        ];
        store.defaultExplosionTemplate = Keep(Explosion<ExplosionView>("Explosion", Fire, 40));
        store._subspace = Keep(Subspace());
        // The only template here made with ScaledEffectOnShipView, so the only one for which
        // OnShip hands over the ring to be scaled.
        store._dispel = Keep(OnShip<ScaledEffectOnShipView>("Dispel", Color.White));
        return store.SceneObject;

        // Returns the same component it was given, so that a template can be shelved and assigned
        // in one expression. A template assigned without it would stay an active root in the
        // scene.
        T Keep<T>(T template)
            where T : Component
        {
            template.Transform.SetParent(shelf.Transform);
            return template;
        }

        // Builds variants 0 to variants - 1 and appends the number to the name, so "Metal" with 3
        // gives "Metal 0", "Metal 1" and "Metal 2". A count of zero gives an empty list.
        List<PoolItemByName> Asteroids(string name, AsteroidKind kind, int variants) =>
            [.. Enumerable.Range(0, variants).Select(variant => Keep(Asteroid($"{name} {variant}", kind, variant)))];
    }

    /// <summary>
    /// The numeric values feed the seed in DrawAsteroid, so reordering the kinds or inserting one
    /// in the middle changes the shapes of the asteroids after it. New kinds belong at the end.
    /// </summary>
    enum AsteroidKind
    {
        Rock,
        Fire,
        Ice,
        Diamond,
        Metal,
        Pod,
        Mine,
        Surprise,
    }

    /// <summary>
    /// One mesh for each kind and variant, shared by every template that asks for that pair, the
    /// mine's body included. A change made to a mesh taken from here would therefore show on all of
    /// them.
    /// </summary>
    static readonly Cache<(AsteroidKind Kind, int Variant), Mesh> AsteroidMeshes = new(key =>
        MeshPen.Draw(pen => DrawAsteroid(pen, key.Kind, key.Variant))
    );

    /// <summary>Half a unit in radius: the battle scales it by twice its size.</summary>
    static PoolItemByName Asteroid(string name, AsteroidKind kind, int variant)
    {
        var root = new SceneObject(name);
        // Rock and fire asteroids take the rock material; the smoother kinds take the plain model
        // one.
        var material = kind is AsteroidKind.Rock or AsteroidKind.Fire ? Materials.Rock : Materials.Model;
        root.AddModel("Rock", AsteroidMeshes[(kind, variant)], material: material);
        if (kind == AsteroidKind.Fire)
            root.AddSmoke(Vector3.Zero, 0.4f).Color = Fire.WithAlpha(0.35f);
        if (kind is AsteroidKind.Pod or AsteroidKind.Surprise)
            root.AddGlitter(Vector3.Zero, 0.6f, kind == AsteroidKind.Pod ? Green : Color.FromHex(0xFFD060));
        return root.Add<PoolItemByName>();
    }

    /// <summary>
    /// Draws the body first, then the ornaments that tell the kind. Everything random comes from
    /// the seed, so the same kind and variant are given the same numbers each time.
    /// </summary>
    static void DrawAsteroid(MeshPen pen, AsteroidKind kind, int variant)
    {
        // Gives each pair a seed of its own while variants stay below 31: Fire is 1, so its
        // variants 0 to 2 get 31, 32 and 33, and Ice starts at 62.
        var seed = 31 * (int)kind + variant;
        // Pairs the surface paint with a crater count. Rock falls to the last arm, and so would a
        // new kind without an arm of its own.
        var (paint, craters) = kind switch
        {
            AsteroidKind.Fire => (new Paint(Color.FromHex(0x6A4A3C)), 2),
            AsteroidKind.Ice => (new Paint(Color.FromHex(0xBFE2F2), 0.8f, 0.05f), 1),
            AsteroidKind.Diamond => (new Paint(Color.FromHex(0x55607A), 0.5f), 2),
            AsteroidKind.Metal => (new Paint(Color.FromHex(0x9AA2AE), 0.8f), 3),
            AsteroidKind.Pod => (new Paint(Color.FromHex(0x4E6A4A), 0.4f), 0),
            AsteroidKind.Mine => (new Paint(Color.FromHex(0x5A4E48)), 2),
            AsteroidKind.Surprise => (new Paint(Color.FromHex(0x6C6478), 0.4f), 1),
            _ => (Paints.Rock, 3),
        };
        pen.In(paint).Asteroid(new RockShape(seed, craters), 0.45f, 14);
        // Rock and Metal match no case and stay bare.
        switch (kind)
        {
            case AsteroidKind.Fire:
                pen.Row(
                    3,
                    new Vector3(0.1f, 0.05f, 0.12f),
                    vent => vent.At(-0.1f, 0.3f, -0.1f).In(Paint.Glowing(Fire)).Ball(0.06f, 8)
                );
                break;
            case AsteroidKind.Diamond or AsteroidKind.Ice:
                // Diamond and ice share the cluster and differ in shade. The body's seed is passed
                // on, so the crystals change with the variant too.
                pen.At(0.05f, 0.3f, 0)
                    .In(kind == AsteroidKind.Ice ? Paints.Crystal : Paints.Crystal.Shaded(1.1f))
                    .Crystals(0.35f, 5, seed);
                break;
            case AsteroidKind.Pod:
                pen.At(0, 0.32f, 0).In(Paint.Glowing(Green)).Ball(0.12f, 10);
                break;
            case AsteroidKind.Mine:
                pen.Around(6, 0.4f, spike => spike.In(Paints.Beacon).Cone(0.05f, 0.18f, 5));
                break;
            case AsteroidKind.Surprise:
                pen.At(0, 0.35f, 0).In(Paint.Glowing(Color.FromHex(0xFFD060))).Gem(0.14f, 0.12f);
                break;
        }
    }

    /// <summary>
    /// Sets only the look of the line; its points are left to whoever shows the preview. The
    /// material is a new one made from the shared beam material, so the tint doesn't spread to
    /// other beams.
    /// </summary>
    static SceneObject Trajectory()
    {
        var line = new SceneObject("Trajectory preview");
        line.Add<LineStrip>(strip =>
        {
            strip.Material = new Material(Materials.Beam) { Color = Theme.Accent.WithAlpha(0.8f) };
            (strip.StartWidth, strip.EndWidth) = (2.5f, 2.5f);
        });
        return line;
    }

    /// <summary>
    /// The core is drawn at unit size and scaled by the shell, so the key needs no size: Bazooka,
    /// SuperBazooka and Dragon share the Fire meshes at sizes 7, 10 and 11. Blending 35 percent of
    /// white into the colour makes the core paler than its glow and trail.
    /// </summary>
    static readonly Cache<(Color Color, int Sides), Mesh> ShellCores = new(core =>
        MeshPen.Draw(pen => pen.In(Paint.Glowing(Color.Blend(core.Color, Color.White, 0.35f))).Ball(1, core.Sides))
    );

    /// <summary>The sides of a shell's core by how wide it shows: a few pixels need few, and a near one all twelve.</summary>
    static (Mesh, float)[] ShellCoreLevels(Color color) =>
        [(ShellCores[(color, 6)], 6), (ShellCores[(color, 8)], 12), (ShellCores[(color, 12)], float.MaxValue)];

    /// <summary>Long enough for a burst shell's trail and motes to fade out.</summary>
    const float ShellFadeSeconds = 0.6f;

    /// <summary>A glowing core that reads from every side, since the shell turns along its flight, and a trail.</summary>
    static T Shell<T>(string name, Color color, float size)
        where T : PoolItem, new()
    {
        var root = new SceneObject(name);
        // Starts with the finest of the three meshes; RoundDetail is then given all the levels to
        // choose from.
        var core = root.AddModel("Core", ShellCores[(color, 12)], material: Materials.Shine);
        // Half the size, because the unit ball reaches 1 to each side: a shell of size 8 gets a
        // scale of 4.
        core.Transform.LocalScale = new Vector3(size * 0.5f);
        core.Get<ModelRenderer>()!.CastsShadow = false;
        core.Add<RoundDetail>(detail => detail.Levels = ShellCoreLevels(color));
        // At 30 motes a second living 0.25 seconds, some 7 or 8 are alive at once. With no spawn
        // area they all start at the shell's centre, and its flight spreads them out.
        var glow = root.AddGlitter(Vector3.Zero, size * 0.6f, color);
        (glow.Rate, glow.Lifetime, glow.Size, glow.Area) = (30, 0.25f, size * 1.6f, Vector3.Zero);
        glow.SceneObject.Add<AftereffectBehaviour>();
        // Tapers from nine tenths of the shell's size to nothing. Its 0.45 seconds must stay below
        // ShellFadeSeconds, or the item's aftereffect would end with the trail still in view.
        var trail = root.AddChild("Trail")
            .Add<Trail>(tail =>
            {
                tail.Material = new Material(Materials.Beam) { Color = color.WithAlpha(0.7f) };
                (tail.StartWidth, tail.EndWidth, tail.Lifetime) = (size * 0.9f, 0, 0.45f);
            });
        trail.SceneObject.Add<AftereffectBehaviour>(effect => effect._playsOnAftereffect = true);
        // The core goes with the burst; only the trail and the last motes fade after it.
        core.Add<AftereffectBehaviour>(effect => effect._hidesOnAftereffect = true);
        // Only items with an aftereffect have a duration to set. The constraint lets any PoolItem
        // in, and another sort would be returned without one.
        return root.Add<T>(item =>
        {
            if (item is PoolItemWithAftereffect fading)
                fading._aftereffectDuration = ShellFadeSeconds;
        });
    }

    /// <summary>
    /// The light of a burst, drawn after the other see-through surfaces: its own smoke lies behind it, and light adds
    /// alike in any order, so that the sparks, flashes and glows of all the bursts in view go out in one batch.
    /// </summary>
    static readonly Material BurstLight = new(Materials.Spark) { Queue = 1 };

    /// <summary>A flash, hot sparks and a puff of smoke, standing towards the viewer so that a rock can't hide them.</summary>
    static T Explosion<T>(string name, Color color, float size)
        where T : TimeoutPoolItemDestructor, new()
    {
        var root = new SceneObject(name);
        // Shifts the burst towards the viewer in step with its size: an explosion of 40 stands 36
        // units in front of its centre.
        var front = Vector3.Back * size * 0.9f;
        // All four emitters have a rate of zero and don't loop, so each gives a single burst. A
        // spread of 180 with no acceleration throws the sparks out to all sides, and the drag
        // slows them.
        var fire = root.AddSparks(front, size * 0.6f);
        (fire.Rate, fire.Burst, fire.Loops, fire.Duration, fire.Color) = (0, 48, false, 0.1f, color);
        (fire.Acceleration, fire.Spread, fire.Direction, fire.Drag) = (Vector3.Zero, 180, Vector3.UnitY, 1.5f);
        var flash = root.AddGlitter(front, size * 0.35f, Color.White);
        (flash.Rate, flash.Burst, flash.Loops, flash.Duration, flash.Lifetime, flash.Size) = (
            0,
            5,
            false,
            0.1f,
            0.3f,
            size * 0.9f
        );
        // Outlives the white flash, 0.6 seconds against 0.3, so that the burst turns from white to
        // its own colour as it dies.
        var glow = root.AddGlitter(front, size * 0.5f, color);
        (glow.Rate, glow.Burst, glow.Loops, glow.Duration, glow.Lifetime, glow.Size) = (
            0,
            10,
            false,
            0.1f,
            0.6f,
            size * 0.7f
        );
        // Stands 2 units further back than the light, which keeps the smoke behind the flash and
        // glow.
        var smoke = root.AddSmoke(front + Vector3.Forward * 2, size * 0.6f);
        (smoke.Rate, smoke.Burst, smoke.Loops, smoke.Duration, smoke.Lifetime, smoke.Spread) = (
            0,
            8,
            false,
            0.1f,
            1.4f,
            180
        );
        smoke.Color = Color.FromHex(0x4A4040, 0.5f);
        foreach (var emitter in (ParticleEmitter[])[fire, flash, glow, smoke])
        {
            // Smoke keeps its own material: the burst material adds light, and dark smoke drawn
            // with it would brighten what lies behind it.
            if (emitter != smoke)
                emitter.Material = BurstLight;
            // Merely enabling a copy must not set off the burst; the emitters wait until they are
            // told to play.
            emitter.PlaysWhenEnabled = false;
            emitter.SceneObject.Add<AftereffectBehaviour>();
        }
        // Has to outlast the slowest part. The smoke lives 1.4 seconds after at most 0.1 of
        // emission, so 1.5 in all, and 2 leaves half a second over. A longer smoke needs a longer
        // time here.
        return root.Add<T>(item => item._timeToLive = 2);
    }

    /// <summary>
    /// Motes in one colour: 18 at the start, then a stream that grows with the size. Healing, at
    /// size 30, gets 12 a second. Whether the stream loops is left as AddGlitter sets it.
    /// </summary>
    static T Burst<T>(string name, Color color, float size, float lifetime)
        where T : PoolItem, new()
    {
        var root = new SceneObject(name);
        var motes = root.AddGlitter(Vector3.Zero, size * 0.5f, color);
        (motes.Rate, motes.Burst, motes.Lifetime) = (size * 0.4f, 18, lifetime);
        motes.PlaysWhenEnabled = false;
        motes.SceneObject.Add<AftereffectBehaviour>();
        return root.Add<T>(item =>
        {
            // Half a second beyond a mote's lifetime, so that the item isn't taken away while the
            // first motes still show: Healing gets 1.2 + 0.5 = 1.7 seconds. Items of other types
            // get no limit.
            if (item is TimeoutPoolItemDestructor timed)
                timed._timeToLive = lifetime + 0.5f;
        });
    }

    /// <summary>
    /// Measures here are fractions of one unit and not battle units, so the effect has to be scaled
    /// to the shield it is shown on. Flash and sparks sit at 0.95 along the forward axis, just
    /// inside a rim of radius 1.
    /// </summary>
    static ShieldHitView ShieldHit()
    {
        var root = new SceneObject("Shield hit");
        var flash = root.AddModel("Flash", Mesh.Quad, Vector3.Forward * 0.95f, BattleLooks.ShieldHitMaterial);
        flash.Transform.LocalScale = new Vector3(0.9f);
        // The view turns its forward axis toward the hit within the battle plane: the flash lies in that plane too, so
        // that the camera above the field sees its face on the shield's rim and not its edge.
        flash.Transform.LocalRotation = Quaternion.FromEuler(90, 0, 0);
        var sparks = root.AddSparks(Vector3.Forward * 0.95f, 0.25f);
        (sparks.Rate, sparks.Burst, sparks.Loops, sparks.Acceleration) = (0, 14, false, Vector3.Zero);
        sparks.PlaysWhenEnabled = false;
        // The view gets the flash's renderer and the sparks directly, and half a second to play
        // the hit.
        return root.Add<ShieldHitView>(hit =>
            (hit._hitRenderer, hit._particles, hit._duration) = (flash.Get<ModelRenderer>()!, sparks, 0.5f)
        );
    }

    static BarrierView Barrier()
    {
        var root = new SceneObject("Barrier");
        var wall = root.AddModel(
            "Wall",
            Mesh.Quad,
            material: new Material(Materials.Shine) { Color = Blue.WithAlpha(0.45f) }
        );
        // The quad's second side is its height before the turn below; lying flat, the wall is 150
        // across and 18 deep.
        wall.Transform.LocalScale = new Vector3(150, 18, 1);
        // Flat in the battle plane and long across the barrier's facing, which its view turns to the shell's flight.
        wall.Transform.LocalRotation = Quaternion.FromEuler(90, 0, 0);
        root.AddGlitter(Vector3.Zero, 40, Blue);
        return root.Add<BarrierView>();
    }

    /// <summary>
    /// A flying wall of the default size, 152 across: its chord lies across the flight and the half-disc that stops
    /// death rays bulges forward from it. The view turns its own Z axis to the flight, so the battle plane is its XZ.
    /// </summary>
    static PoolItemWithAftereffect Field(string name, Color color)
    {
        // Half of the wall's 152. The rim, the fill and the glow are all derived from it, so the
        // size is changed here alone.
        const float Radius = 76;
        const int Steps = 24;
        // 24 steps make 25 points, 7.5 degrees apart, from (76, 0, 0) over (0, 0, 76) to (-76, 0,
        // 0). Y stays 0, which keeps the shape in the XZ plane.
        Vector3[] rim =
        [
            .. Enumerable
                .Range(0, Steps + 1)
                .Select(step => step * MathF.PI / Steps)
                .Select(angle => new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle)) * Radius),
        ];
        var root = new SceneObject(name);
        var fill = root.AddModel(
            "Half-disc",
            HalfDisc(rim),
            material: new Material(Materials.Shine) { Color = color.WithAlpha(0.3f) }
        );
        fill.Get<ModelRenderer>()!.CastsShadow = false;
        root.AddChild("Rim")
            .Add<LineStrip>(strip =>
            {
                // The points are given in the field's own space, so the outline moves and turns
                // with it.
                strip.IsLocal = true;
                // Repeating the first point draws the chord: without it the strip would end at
                // (-76, 0, 0) and leave the flat side open.
                strip.SetPoints([.. rim, rim[0]]);
                (strip.Material, strip.StartWidth, strip.EndWidth) = (
                    new Material(Materials.Beam) { Color = color },
                    5,
                    5
                );
            });
        // Centred 30.4 units forward of the chord, so that the motes fill the bulge and not the
        // empty side behind it.
        var glow = root.AddGlitter(new Vector3(0, 0, Radius * 0.4f), Radius * 0.5f, color);
        (glow.Rate, glow.Size) = (24, Radius * 0.25f);
        return root.Add<PoolItemWithAftereffect>();
    }

    /// <summary>A fan from the chord's middle through the rim's points, wound both ways so that it shows from either side.</summary>
    static Mesh HalfDisc(Vector3[] rim)
    {
        // Position 0 is the chord's middle, so rim point n sits at index n + 1. With 25 rim points
        // the corners run from 1 to 24 and corner + 1 ends at 25, the last position. That makes 24
        // triangles a side, 144 indices in all. One rim point gives no triangles; an empty rim
        // makes Range throw on a negative count.
        var triangles = Enumerable.Range(1, rim.Length - 1).ToList();
        return new Mesh
        {
            Name = "Half-disc",
            Positions = [Vector3.Zero, .. rim],
            Normals = [.. Enumerable.Repeat(Vector3.UnitY, rim.Length + 1)],
            Indices =
            [
                .. triangles.SelectMany(corner => new[] { 0, corner, corner + 1 }),
                .. triangles.SelectMany(corner => new[] { 0, corner + 1, corner }),
            ],
        };
    }

    /// <summary>
    /// The one radius sets the disc, the swirl and the view's _defaultRadius, so they keep their
    /// proportion. For 300 the disc is scaled to 150 and the motes are 24 in size.
    /// </summary>
    static BlackHoleView BlackHole(string name, Color color, float radius)
    {
        var root = new SceneObject(name);
        var disc = root.AddModel("Disc", Mesh.Quad, material: BattleLooks.ZoneOf(color));
        disc.Transform.LocalScale = new Vector3(radius * 0.5f);
        disc.Transform.LocalRotation = Quaternion.FromEuler(0, 90, 0);
        var swirl = root.AddGlitter(Vector3.Zero, radius * 0.3f, color);
        (swirl.Rate, swirl.Size) = (30, radius * 0.08f);
        // Added before the view so that the reference can be handed over when the view is set up.
        var tint = root.Add<EffectColorTweener>();
        return root.Add<BlackHoleView>(hole => (hole._defaultRadius, hole._colorTweener) = (radius, tint));
    }

    /// <summary>A destination of a quest battle; the tutorial shows one by its name to bring the camera over it.</summary>
    static BlackHoleView QuestMarker()
    {
        // A green portal of radius 95 in all but name, so changes to BlackHole show on quest
        // markers too.
        var marker = BlackHole("Quest marker", Green, 95);
        marker.SceneObject.Add<TutorialShipArrowShowableControl>();
        return marker;
    }

    /// <summary>
    /// Two strips on one path, a coloured one and a white core about a third as wide: a laser of
    /// width 5 has a core of 1.75 and a glow of size 10 at its end. No points are set here; the
    /// view is given both strips to lay from start to end.
    /// </summary>
    internal static LinedEffectView Beam(string name, Color color, float width)
    {
        var root = new SceneObject(name);
        var line = root.AddChild("Beam")
            .Add<LineStrip>(strip =>
                (strip.Material, strip.StartWidth, strip.EndWidth) = (
                    new Material(Materials.Beam) { Color = color },
                    width,
                    width
                )
            );
        var core = root.AddChild("Core")
            .Add<LineStrip>(strip =>
                (strip.Material, strip.StartWidth, strip.EndWidth) = (
                    new Material(Materials.Beam) { Color = Color.White.WithAlpha(0.8f) },
                    width * 0.35f,
                    width * 0.35f
                )
            );
        var end = root.AddChild("End");
        end.AddGlitter(Vector3.Zero, width * 2, color);
        // Both strips vanish as the aftereffect begins, while the glow at the end has no such
        // behaviour and isn't hidden by one.
        line.SceneObject.Add<AftereffectBehaviour>(effect => effect._hidesOnAftereffect = true);
        core.SceneObject.Add<AftereffectBehaviour>(effect => effect._hidesOnAftereffect = true);
        return root.Add<LinedEffectView>(beam =>
        {
            // Both strips must be listed, or one would be left without its points. The end object
            // is handed over as a whole, so its glow goes with it.
            beam._linesFromStartToEnd = [line, core];
            beam._onEnd = [end];
            beam._aftereffectDuration = 0.5f;
        });
    }

    /// <summary>
    /// Made of motes alone, with no strip as in Beam, so its colour shows only through the emitter.
    /// </summary>
    static SlowLaser SlowLaserView(string name, Color color)
    {
        var root = new SceneObject(name);
        root.AddGlitter(Vector3.Zero, 6, color).SceneObject.Add<AftereffectBehaviour>();
        return root.Add<SlowLaser>();
    }

    static MineView Mine()
    {
        var root = new SceneObject("Mine");
        // Takes the mesh of the mine asteroid from the cache, so drawing changes to that kind
        // alter the laid mine as well.
        root.AddModel("Body", AsteroidMeshes[(AsteroidKind.Mine, 0)]).Transform.LocalScale = new Vector3(14);
        root.AddGlitter(Vector3.Zero, 6, Red);
        return root.Add<MineView>();
    }

    static T NukeView<T>(string name, Color color)
        where T : Nuke, new()
    {
        var root = new SceneObject(name);
        var spheres = new List<Transform>();
        // The order matters to the view's list: the coloured sphere comes first and the paler
        // white one second.
        foreach (var (index, tint) in ((Color[])[color, Color.White.WithAlpha(0.6f)]).Index())
        {
            var sphere = root.AddModel($"Sphere {index}", Mesh.Quad, material: BattleLooks.ZoneOf(tint));
            // Nothing shows until the spheres are given a size; the list handed to the nuke below
            // is what lets it do so.
            sphere.Transform.LocalScale = Vector3.Zero;
            spheres.Add(sphere.Transform);
        }
        return root.Add<T>(nuke => nuke._explosionSpheres = spheres);
    }

    /// <summary>
    /// Declared as PoolItemByName but built as PoolItemWithAftereffect, so that the flame has a
    /// second to die down after the squadron is gone.
    /// </summary>
    static PoolItemByName Squadron(string name, Color color)
    {
        var root = new SceneObject(name);
        for (var index = 0; index < 3; index++)
        {
            var craft = root.AddModel($"Craft {index}", ShipModels.MeshOf("drone", Livery.Red));
            // Sets the craft in a slanted line: (0, -14), (-20, 0) and (-40, 14). The second is on
            // the axis, where the flame also lies.
            craft.Transform.LocalPosition = new Vector3(-20 * index, 14 * (index - 1), 0);
            craft.Transform.LocalScale = new Vector3(11);
            craft.Transform.LocalRotation = Quaternion.FromEuler(0, 90, 0);
        }
        // The colour argument reaches only this flame; the craft have the same mesh and livery in
        // both squadrons.
        root.AddFlame(new Vector3(-14, 0, 0), new Vector3(-18, 0, 0), color).SceneObject.Add<AftereffectBehaviour>();
        return root.Add<PoolItemWithAftereffect>(item => item._aftereffectDuration = 1);
    }

    static T OnShip<T>(string name, Color color)
        where T : EffectOnShipView, new()
    {
        var root = new SceneObject(name);
        var motes = root.AddGlitter(Vector3.Zero, 25, color);
        // The ring's colour is halved in alpha while the motes keep it full. Its 60 matches the
        // widest ships, and it keeps that size unless the view is a scaled one.
        var ring = root.AddModel("Ring", Mesh.Quad, material: BattleLooks.CircleOf(color.WithAlpha(0.5f)));
        ring.Transform.LocalScale = new Vector3(60);
        return root.Add<T>(view =>
        {
            view._effects = [motes];
            // Tests the type because only this view has fields for scaling; it gets the ring and
            // the same motes that are already in its effects.
            if (view is ScaledEffectOnShipView scaled)
                (scaled._scaledObject, scaled._scaledSizeParticles) = (ring.Transform, [motes]);
        });
    }

    /// <summary>
    /// Two glows and two spheres, laid over each other as quads of different sizes. The colours
    /// aren't painted on here but handed to the view, with the second sphere at half alpha.
    /// </summary>
    static ZoneEffectView Zone(string name, Color glow, Color sphere)
    {
        var root = new SceneObject(name);
        Transform Part(string part, float scale)
        {
            // White, so that the quad brings no tint of its own to the colours the view holds.
            var quad = root.AddModel(part, Mesh.Quad, material: BattleLooks.ZoneOf(Color.White));
            quad.Transform.LocalScale = new Vector3(scale);
            return quad.Transform;
        }
        // The parts are made before the view is added, since its fields need their transforms.
        var (glow1, glow2, sphere1, sphere2) = (
            Part("Glow 1", 62),
            Part("Glow 2", 50),
            Part("Sphere 1", 58),
            Part("Sphere 2", 40)
        );
        return root.Add<ZoneEffectView>(zone =>
        {
            (zone.Glow1, zone.Glow2, zone.Sphere1, zone.Sphere2) = (glow1, glow2, sphere1, sphere2);
            (zone._GlowColor, zone._SphereColor_1, zone._SphereColor_2) = (glow, sphere, sphere.WithAlpha(0.5f));
        });
    }

    static TeleportPortalView TeleportPortal()
    {
        var root = new SceneObject("Teleport portal");
        var disc = root.AddModel("Disc", Mesh.Quad, material: BattleLooks.ZoneOf(Blue));
        disc.Transform.LocalScale = new Vector3(70);
        // The same quarter turn as the disc in BlackHole, so the two kinds of portal face alike.
        // No radius goes to the view here, so the 70 above is the disc's whole measure.
        disc.Transform.LocalRotation = Quaternion.FromEuler(0, 90, 0);
        root.AddGlitter(Vector3.Zero, 25, Blue);
        return root.Add<TeleportPortalView>();
    }

    static SubspaceView Subspace()
    {
        var root = new SceneObject("Subspace");
        var start = root.AddChild("Portal start").Transform;
        var end = root.AddChild("Portal end").Transform;
        // Sets the far portal 120 units back along X, which matches the length of the flame from
        // it; change both together.
        end.LocalPosition = new Vector3(-120, 0, 0);
        // The emitters hang under the portals and not under the root, so they follow when the view
        // moves either end.
        var near = start.SceneObject.AddGlitter(Vector3.Zero, 40, Violet);
        var far = end.SceneObject.AddFlame(Vector3.Zero, new Vector3(120, 0, 0), Violet);
        return root.Add<SubspaceView>(view =>
            (view._subspaceParticles, view.PortalStart, view.PortalEnd) = ([near, far], start, end)
        );
    }
}
