/*
 * Builds one scene in code, registered as "sceneryShowcase", and wires the scenery behaviours to
 * the objects they act on. Build makes the camera first, because the planet and the dust take it
 * as a reference, then the sun, planet, belt, station, traffic and weapons, and last the inertial
 * camera, which needs the finished station. Most motion comes from behaviours set up once here;
 * the nested Volley and Barrage repeat their shots while the scene runs, both timed by
 * Volley.Interval. Small helpers at the end supply flares, waypoints and meshes.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Scenery;

namespace Quorvane.Content;

/// <summary>A small solar system in which every decoration and effect runs, under the orbit camera of the Oort view.</summary>
static class SceneryShowcase
{
    /// <summary>
    /// Shared by the sun's glitter, its lamp and its flare, so the three keep one tint.
    /// </summary>
    static readonly Color Flame = Color.FromHex(0xFFB050);

    /// <summary>
    /// The core term is 1 where the surface faces the eye and 0 at the rim, which makes the middle
    /// pale and the edge orange. With a grain value of 0.6 the middle mixes at 1 * (0.4 + 0.6) = 1,
    /// fully pale. Just the zw half of _MainTex_Tiling is read, as an offset that makes the grain
    /// flow; changing xy has no effect.
    /// </summary>
    static readonly Shader Plasma = new(
        "Plasma",
        """
        uniform vec4 _MainTex_Tiling = vec4(1.0, 1.0, 0.0, 0.0);
        vec4 surface() {
            float heat = texture(_MainTex, vLocal.xy * 0.3 + _MainTex_Tiling.zw).g;
            float core = abs(dot(normalize(vNormal), normalize(uEye - vWorld)));
            return vec4(mix(vec3(1.0, 0.4, 0.1), vec3(1.0, 0.92, 0.6), core * (0.4 + heat)), 1.0);
        }
        """
    );

    /// <summary>
    /// The factor turns an angle of pi into 12 cells, so lines fall 15 degrees apart both ways. The
    /// gap is 0 on a whole cell number and 0.5 midway, and the line fades out as the gap reaches
    /// 0.04 + _coef. _LineThickness multiplies the brightness, so at 0 nothing is drawn. The name
    /// comes from StarSphereUV_oort_cloud, the behaviour put on the grid.
    /// </summary>
    static readonly Shader Graticule = new(
        StarSphereUV_oort_cloud.shaderName,
        """
        uniform float _LineThickness;
        uniform float _coef;
        vec4 surface() {
            vec3 ray = normalize(vLocal);
            vec2 cells = vec2(atan(ray.x, ray.z), asin(ray.y)) * 3.8197;
            vec2 gap = abs(fract(cells + 0.5) - 0.5);
            float line = 1.0 - smoothstep(0.0, 0.04 + _coef, min(gap.x, gap.y));
            return vColor * line * _LineThickness;
        }
        """,
        Blending.Additive
    );

    /// <summary>Seas and land whose pattern repeats "_UVmod" times, under clouds that "_cubemapRotation" turns.</summary>
    static readonly Shader Planet = new(
        "Planet",
        """
        uniform float _UVmod = 4.0;
        uniform mat4 _cubemapRotation = mat4(1.0);
        float grain(vec3 way, float scale) {
            vec3 share = pow(abs(way), vec3(4.0));
            share /= share.x + share.y + share.z;
            return texture(_MainTex, way.yz * scale).g * share.x
                + texture(_MainTex, way.xz * scale).g * share.y
                + texture(_MainTex, way.xy * scale).g * share.z;
        }
        vec4 surface() {
            vec3 ground = normalize(vLocal);
            float land = smoothstep(0.5, 0.58, grain(ground, _UVmod * 0.12));
            vec3 color = mix(vec3(0.04, 0.16, 0.42), vec3(0.16, 0.36, 0.3), land);
            float cloud = smoothstep(0.52, 0.68, grain(mat3(_cubemapRotation) * ground, 0.35));
            return vec4(lit(mix(color, vec3(0.85, 0.9, 0.95), cloud * 0.75)), 1.0);
        }
        """
    );

    [SceneContent("sceneryShowcase")]
    static SceneObject Build()
    {
        var scene = new SceneObject("Scenery showcase");
        // Must precede the planet and the rocks, whose behaviours measure against this object.
        var camera = AddCamera(scene);
        scene.AddSunlight();
        scene.Add<BillboardManager>();
        scene.AddChild("Pool").Add<Pool>();
        AddSun(scene);
        AddPlanet(scene, camera);
        AddRocks(scene, camera);
        var station = AddStation(scene);
        AddTraffic(scene);
        AddWeapons(scene.AddChild("Weapons"));
        // Set here and not in AddCamera because the station doesn't exist until now. The lookup
        // relies on AddCamera having put MainCamera on the object it returns.
        camera.Get<MainCamera>()!._inertialCamera = ShowcaseCameras.AddTo(scene, station);
        return scene;
    }

    static SceneObject AddCamera(SceneObject scene)
    {
        // Created apart from the scene and handed to StarfieldCamera1 as a template.
        var field = SceneObject.Dormant("Star field");
        field.AddModel("Stars", SpaceSky.Stars, material: Materials.Spark);

        var holder = scene.AddChild(Camera.MainName);
        holder.Transform.LocalEuler = new Vector3(24, 0, 0);
        var camera = holder.Add<Camera>(view => (view.Order, view.ViewAngle) = (2, 40));
        // The station's models are moved to the outline layer, so the mask names that layer beside
        // the default one. Layers.Default is an index and has to be shifted, while Layers.Mask
        // already gives a mask.
        holder.Add<StarfieldCamera1>(stars =>
            (stars.FieldTemplate, stars.SkyboxMat, stars.AllLayers) = (
                field.Transform,
                SpaceSky.Nebula,
                1 << Layers.Default | Layers.Mask(EffectsLens.OutlineLayer)
            )
        );
        // Focus is the point looked at, 1.5 below the sun's centre, and Glide is a separate
        // transform for the smoothed target. The opening distance has to lie between the limits,
        // as 22 does between 8 and 40.
        var orbit = holder.Add<ExtendedDragOrbit>(orbit =>
        {
            (orbit._target, orbit._smoothTarget) = (
                At(scene, "Focus", new(0, -1.5f, 0)).Transform,
                scene.AddChild("Glide").Transform
            );
            (orbit.initialDistance, orbit.minDistance, orbit.maxDistance) = (22, 8, 40);
            (orbit.yawSensitivity, orbit.pitchSensitivity, orbit.pinchZoomSensitivity) = (12, 12, 0.05f);
            (orbit._smoothDuration, orbit.allowPanning) = (1, true);
        });
        // Comes after the camera is configured, because AddTo reads its order, view angle and
        // clipping distances at once: order 2 here gives the effects camera 3. Later changes to
        // the main camera aren't carried over by AddTo.
        var effects = EffectsLens.AddTo(camera, isEnabledOnStart: false);
        holder.Add<MainCamera>(main =>
            (main._mainCamera, main._oortCamera, main._effectsCamera) = (camera, orbit, effects)
        );
        return holder;
    }

    static void AddSun(SceneObject scene)
    {
        var sun = scene.AddModel(
            "Sun",
            Ball(Paints.Window, 1.5f),
            material: new Material(Plasma) { Texture = EffectTextures.Grain }
        );
        // The glitter gets the name that PlanetMovelUV declares for its sparks, and gets it before
        // that behaviour is added with RotateSparks on.
        sun.AddGlitter(default, 2, Flame).SceneObject.Name = PlanetMovelUV.SparksName;
        sun.Add<PlanetMovelUV>(flow =>
            (flow.speed, flow.scaleSpeed, flow.scalefactor, flow.RotateSparks) = (1, 2, 0.02f, true)
        );
        // A range of 9 takes in the planet, about 6.1 from the centre, and the station's starting
        // place at about 6. The belt begins at 9, so the lamp hardly reaches it.
        sun.Add<Light>(light => (light.Kind, light.Color, light.Range) = (LightKind.Lamp, Flame, 9));
        sun.Add<BlinkHalo>();
        // Hung on the scene and not on the sun, so that turning or scaling the sun leaves the
        // flare alone.
        AddFlare(scene, default, 10, Flame).Add<Billboard>();
    }

    static void AddPlanet(SceneObject scene, SceneObject camera)
    {
        // An empty pivot at the sun's centre: turning it carries the planet round the sun, while
        // the planet can spin on its own transform.
        var orbit = scene.AddChild("Planet's orbit");
        var planet = orbit.AddModel(
            "Planet",
            Ball(Paints.Blue, 0.9f),
            new(-6, 0, 1),
            new Material(Planet) { Texture = EffectTextures.Grain }
        );
        // The planet shader applies its cloud rotation to the cloud lookup alone, so clouds drift
        // over land that stays fixed to the ball.
        planet.Add<CubemapRotator>(clouds => clouds._rotationSpeed = new Vector3(0, 24, 0));
        orbit.Add<PlanetMovement>(motion =>
            (motion.planetOrbit, motion.planetAxis, motion._planetLODgroup) = (
                Vector3.Up,
                Vector3.Up * 12,
                planet.Transform
            )
        );
        // A second pivot, inside the planet, so the moon goes along on the planet's orbit. At 1.9
        // out with a radius of 0.3, the moon stays clear of the grid's radius of 1.3.
        var moonOrbit = planet.AddChild("Moon's orbit");
        moonOrbit.AddModel(MoonRot.MoonName, Boulder(0.3f, 1), new(1.9f, 0.3f, 0), Materials.Rock);
        moonOrbit.Add<MoonRot>(moon => (moon.orbitSpeed, moon.rotationSpeed) = (20, 40));

        var grid = planet.AddModel("Grid", Ball(Paints.Energy, 1.3f), material: new Material(Graticule));
        grid.Add<StarSphereUV_oort_cloud>(sphere => (sphere.Cam, sphere._direction) = (camera, 1));
        // MaxDistance equals the orbit camera's maxDistance of 40; if the zoom limit changes, this
        // should follow.
        planet.Add<StarSphereUVinner>(sphere =>
            (sphere.Cam, sphere.MaxTile, sphere.MinTile, sphere.MaxDistance) = (camera, 8, 2, 40)
        );
    }

    static void AddRocks(SceneObject scene, SceneObject camera)
    {
        var belt = scene.AddChild("Belt");
        belt.Add<asteroidCloud>();
        belt.Add<Rotation>();
        // Steps of 25.7 degrees spread 14 rocks over 359.8, nearly a full turn. The remainders
        // vary height, distance and size: rock 5 stands at 128.5 degrees, 0.4 up and 9.35 out,
        // with a radius of 0.4. The index is also the seed, so each boulder is drawn from its own.
        for (var i = 0; i < 14; i++)
        {
            var place = Quaternion.FromEuler(0, i * 25.7f, 0) * new Vector3(0, i % 3 * 0.2f, 9 + i % 4 * 0.35f);
            belt.AddModel("Asteroid", Boulder(0.2f + i % 3 * 0.1f, i), place, Materials.Rock)
                .Add<AsteroidRotator>(spin => (spin.xRotationSpeed, spin.yRotationSpeed) = (20, 35));
        }
        // The starting size equals FarSize below, which suits the opening camera distance of 22,
        // beyond FarDist of 18.
        var dust = belt.AddGlitter(default, 10, Paints.Energy.Color);
        (dust.Size, dust.Rate) = (0.18f, 60);
        dust.SceneObject.Add<oort_particles>(sizes =>
            (sizes.Cam, sizes.NearSize, sizes.FarSize, sizes.NearDist, sizes.FarDist) = (camera, 0.06f, 0.18f, 12, 18)
        );

        // FloatingObject sits on this parent and the spinning clip on the crystals beneath it, so
        // the two don't compete for one transform.
        var drifter = At(scene, "Drifter", new(-3, 2.6f, 3));
        drifter.Add<FloatingObject>();
        var crystals = drifter.AddModel(
            "Crystals",
            MeshPen.Draw(pen => pen.In(Paints.Rock).Boulder(0.45f, 4).In(Paints.Crystal).Crystals(1.1f, 5, 3))
        );
        var glitter = crystals.AddGlitter(Vector3.Up * 0.6f, 0.6f, Paints.Energy.Color);
        crystals.Add<MultipleParticlesAnimation>(bursts => bursts._particles = [glitter]);
        // Emission is on from 0 to 3 and off for the last second of the four-second turn, then the
        // loop begins again. The clip takes its name from MystAsteroidAnimationSpeed, added below,
        // so that behaviour can find it.
        var pulse = new MotionClip(MystAsteroidAnimationSpeed.ClipName, ClipWrap.Loop)
            .Spin("", Vector3.Up * 360, 4)
            .Field<MultipleParticlesAnimation>(
                "",
                nameof(MultipleParticlesAnimation.EnableEmissionAnimatior),
                Curve.Stepped((0, 1f), (3, 0f))
            );
        crystals.Add<ClipPlayer>(player => (player.Clips, player.StartClip) = ([pulse], pulse.Name));
        crystals.Add<MystAsteroidAnimationSpeed>(pace => pace.speed = 0.5f);

        // The rock stands 0.6 to the side of the tumbler, so turning the tumbler swings the rock
        // round while the other clip turns it about itself. That clip finds the rock by its name
        // "Rock", which has to match the model's.
        var tumbler = At(scene, "Tumbler", new(3, 2.8f, 4));
        tumbler.AddModel("Rock", Boulder(0.4f, 9), Vector3.Right * 0.6f, Materials.Rock);
        tumbler.Add<ClipPlayer>(player =>
            player.Clips = [
                new MotionClip(BlendOrbitAndAxisRotation.AxisClip, ClipWrap.Loop).Spin("Rock", Vector3.Right * 360, 5),
                new MotionClip(BlendOrbitAndAxisRotation.OrbitClip, ClipWrap.Loop).Spin("", Vector3.Up * 360, 9),
            ]
        );
        tumbler.Add<BlendOrbitAndAxisRotation>();
    }

    /// <summary>A station whose outline the effects camera draws.</summary>
    static Transform AddStation(SceneObject scene)
    {
        var hub = MeshPen.Draw(pen => pen.Up(-0.7f).In(Paints.Hull).Cylinder(0.3f, 1.4f).In(Paints.Steel).Mast(0.7f));
        var ring = MeshPen.Draw(pen =>
            pen.In(Paints.Steel)
                .Ring(0.95f, 0.16f)
                .In(Paints.Orange)
                .Around(4, 0.6f, spoke => spoke.Box(0.12f, 0.1f, 0.7f))
        );
        var station = scene.AddModel("Station", hub, new(6, 0.3f, 0));
        station.Add<SpaceStation>(orbit => (orbit._target, orbit._speed) = (scene.Transform, 1.5f));
        station.Add<StunPlane>(rings =>
        {
            rings.Right = [station.AddModel("Upper ring", ring, Vector3.Up * 0.3f).Transform];
            rings.Left = [station.AddModel("Lower ring", ring, Vector3.Down * 0.3f).Transform];
            rings.Speed = 30;
        });
        // One mesh serves both vanes, which turn against each other at 25 and -25: the first by a
        // behaviour of its own, the second through the station's SimpleRotator.
        var vane = MeshPen.Draw(pen => pen.Turned(90, 0, 0).In(Paints.Solar).Panel(1.2f, 0.3f, 4, 1));
        station.AddModel("Vane", vane, Vector3.Down).Add<Axisrotation>(spin => spin.rotationSpeed = 25);
        station.Add<SimpleRotator>(spin =>
            (spin.speed, spin.rotators) = (-25, [station.AddModel("Counter vane", vane, new(0, -1, 0.2f)).Transform])
        );
        // Runs once the rings and vanes are in place, so that the outline takes them in; a model
        // added after this call isn't touched by it. The flares come afterwards on purpose of
        // order, so this call leaves them out.
        station.SetLayerRecursively(Layers.Named(EffectsLens.OutlineLayer));
        AddFlare(station, Vector3.Up * 1.45f, 0.9f, Paints.Beacon.Color).Add<Billboard2>();
        AddFlare(station, Vector3.Down, 0.7f, Paints.Energy.Color).Add<CameraFacingBillboard>();
        return station.Transform;
    }

    static void AddTraffic(SceneObject scene)
    {
        var ship = scene.AddModel("Ship", ShowcaseCameras.Ship);
        var torch = ship.AddFlame(Vector3.Back * 0.7f, Vector3.Back * 1.3f, Paints.Energy.Color).SceneObject;
        torch.Add<RandomShake>(shake => shake.shakeIntensity = new Vector3(0.02f));
        var flash = ship.AddSparks(default, 2);
        // A single burst that starts inactive, so it doesn't go off when the scene is built;
        // ShipFlight holds the object for when it is wanted.
        flash.Loops = false;
        flash.SceneObject.SetActive(false);
        ship.Add<ShipFlight>(flight =>
            (flight.path, flight.flash, flight.blowtorches) = (
                Path(scene, new(-14, 0, -3), new(-3, 0.5f, -5), new(5, 2, -3), new(14, 4, 12)),
                flash.SceneObject,
                [torch]
            )
        );
        // A child of the scene and not of the ship, so it trails its anchor through
        // MovementSmoother instead of moving rigidly with it.
        AddFlare(scene, default, 0.6f, Paints.Energy.Color)
            .Add<MovementSmoother>(escort =>
                (escort.Anchor, escort.MaxDistance, escort.SmoothingSpeed) = (ship.Transform, 2.4f, 1)
            );

        // The head has no model, so the flame is what is seen of this comet; it is also what
        // CometFlight receives as its flash.
        var head = scene.AddChild("Comet on a path");
        var tail = head.AddFlame(default, Vector3.Back * 3, Color.White).SceneObject;
        head.Add<CometFlight>(flight =>
            (flight.path, flight.flash) = (Path(scene, new(16, 2, 10), new(4, 4, 9), new(-16, 1, 12)), tail)
        );

        var drifting = At(scene, "Comet", new(-13, 3, 12));
        drifting.Transform.LocalEuler = new Vector3(-25, -90, 0);
        // The flame's colour has an alpha of 0, so it starts out invisible. Comet sits on the
        // flame's own object, beneath the turned parent.
        drifting
            .AddFlame(default, Vector3.Forward * 3, Color.White.WithAlpha(0))
            .SceneObject.Add<Comet>(comet => comet.EndDist = -6);
    }

    static void AddWeapons(SceneObject range)
    {
        // GetValues sorts by value, so Skip(1) drops the lowest sector, and Index then counts the
        // rest from 0. Muzzles stand 0.5 apart and targets 0.25, so the beams converge: index 2
        // fires from (9.5, -3.6) to (10.5, 0).
        foreach (var (index, sector) in Enum.GetValues<WeaponSector>().Skip(1).Index())
        {
            var beam = range.AddChild($"{sector} beam");
            beam.Add<LineStrip>(line => line.Material = Materials.Beam);
            beam.Add<LineRendererTile>(tile => tile._Width = 0.3f);
            beam.Add<ArrowUV>();
            beam.Add<EffectColorTweener>(color => color._tweenShaderColor = true);
            // The tween lasts exactly one Volley.Interval, so a beam has faded to clear and
            // thinned from 0.35 to 0.05 just as the next shot starts.
            beam.Add<LineRendererTweener>(tween =>
            {
                (tween._tweenColor, tween._useEffectColorTweenerColor, tween._startColor, tween._endColor) = (
                    true,
                    true,
                    Color.White,
                    Color.Clear
                );
                (tween._tweenWidth, tween._startWidth, tween._endWidth, tween._tweenTime) = (
                    true,
                    0.35f,
                    0.05f,
                    Volley.Interval
                );
            });
            var muzzle = new Vector2(8.5f + index * 0.5f, -3.6f);
            // A child of the beam, so that Volley's search for colour tweeners among the children
            // reaches it.
            var shell = beam.AddModel("Shell", Ball(Paint.Glowing(Color.White), 0.12f), muzzle.WithZ(0));
            if (sector == WeaponSector.Unique)
                shell.Add<EffectColorTweenerWithMeshLaser>(laser =>
                    laser._materialsWithShifts = [.. Enumerable.Repeat(Materials.Hologram, 4)]
                );
            else
                shell.Add<EffectColorTweenerWithMesh>(color => color._tweenShaderColor = true);
            beam.Add<Volley>(volley =>
                (volley._sector, volley._from, volley._to) = (sector, muzzle, new(10 + index * 0.25f, 0))
            );
        }
        // One Barrage serves the whole range, so a single shell is sent per interval, however many
        // beams there are.
        range.Add<Barrage>(barrage => barrage._shell = ShellTemplate());
    }

    static SceneObject ShellTemplate()
    {
        // Explosion and shell are both dormant templates: Barrage copies the shell, and the
        // shell's fuse refers to the explosion.
        var explosion = SceneObject.Dormant("Showcase explosion");
        explosion.AddSparks(default, 1.6f).SceneObject.Add<AftereffectBehaviour>();
        explosion.Add<TimeoutPoolItemDestructor>().SetLifeDuration(1);

        var shell = SceneObject.Dormant("Showcase shell");
        shell.Transform.LocalPosition = new Vector3(10.5f, 0, 0);
        // The fuse of 2 is shorter than Volley.Interval of 2.5, so a shell is gone before the next
        // one comes. Keep that order if either number changes.
        shell.Add<ShellDestroy>(fuse => (fuse.timeToDestroy, fuse.Explosion) = (2, explosion.Transform));
        shell
            .AddModel("Wave", Mesh.Quad, material: Materials.Shockwave)
            .Add<Heatwave>(wave => (wave.growspeed, wave.maxscale) = (1.6f, 2.4f));
        return shell;
    }

    static SceneObject AddFlare(SceneObject parent, Vector3 position, float size, Color color)
    {
        // Each flare gets a new material made from Spark, because colouring the shared one would
        // also tint the star field. The flare doesn't turn or move by itself; callers add the
        // behaviour for that.
        var flare = parent.AddModel("Flare", Mesh.Quad, position, new Material(Materials.Spark) { Color = color });
        flare.Transform.LocalScale = new Vector3(size);
        return flare;
    }

    internal static SceneObject At(SceneObject parent, string name, Vector3 position)
    {
        var child = parent.AddChild(name);
        child.Transform.LocalPosition = position;
        return child;
    }

    /// <summary>
    /// Waypoints belong to the scene and not to the flyer, as points that moved along with it could
    /// never be reached. They all have one name and are told apart by their place in the array.
    /// </summary>
    static Transform[] Path(SceneObject scene, params Vector3[] points) =>
        [.. points.Select(point => At(scene, "Waypoint", point).Transform)];

    static Mesh Ball(Paint paint, float radius) => MeshPen.Draw(pen => pen.In(paint).Ball(radius, sides: 32));

    static Mesh Boulder(float radius, int seed) => MeshPen.Draw(pen => pen.In(Paints.Rock).Boulder(radius, seed));

    /// <summary>Fires the beam on its object again and again, as a battle would.</summary>
    sealed class Volley : Behaviour
    {
        /// <summary>
        /// Also the beams' tween time and Barrage's period, so changing it keeps shots, fading and
        /// shells together.
        /// </summary>
        public const float Interval = 2.5f;

        internal WeaponSector _sector;
        internal Vector2 _from;
        internal Vector2 _to;

        protected override void FirstFrameHook()
        {
            // Colours are set before the first shot, since the line tweener takes its colour from
            // the effect tweener. This waits for the first frame, when AddWeapons has filled in
            // the sector and both points.
            SceneObject.GetAllInChildren<EffectColorTweener>().ForEach(color => color.SetColor(_sector));
            CallRepeating(() => SceneObject.Get<LineRendererTweener>()!.StartTween(_from, _to), 0, Interval);
        }
    }

    /// <summary>Sends out a shell with every volley.</summary>
    sealed class Barrage : Behaviour
    {
        [Wired]
        internal SceneObject _shell = null!;

        /// <summary>
        /// The same zero delay and interval as in Volley keep shells in time with the beams. Each
        /// copy becomes a child of the range.
        /// </summary>
        protected override void FirstFrameHook() => CallRepeating(() => _shell.Copy(Transform), 0, Volley.Interval);
    }
}
