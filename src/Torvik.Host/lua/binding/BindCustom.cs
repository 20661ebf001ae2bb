namespace Torvik;

/// <summary>
/// The game's classes that scripts see, under their full names. See <see cref="LuaClass"/> for what each line can say.
/// </summary>
public static class BindCustom
{
    private static readonly Action<LuaState>[] Actions =
    [
        Bind(typeof(List<int>), name: "System.IntList"),
        Bind(typeof(Dictionary<int, string>), name: "System.IntStringDictionary"),
        Bind(typeof(string)),
        Bind(typeof(Enum)),

        Bind(typeof(EngineEvent)),
        Bind(typeof(EventManager), except: "new"),
        Bind(typeof(EventTrigger)),
        Bind(typeof(WidgetEventTrigger), except: "OnDeselect"),
        Bind(typeof(UtilTelMess)),
        Bind(typeof(ZorpaManager)),
        Bind(typeof(LuaEngine), except: "enableLuaComponent ReturnGlobal GetBindLists"),
        Bind(typeof(QList), except: "CopyTo"),
        Bind(typeof(QDictionary)),
        Bind(typeof(QBytes), readOnly: "data"),
        Bind(typeof(SymbolManager), except: "new"),
        Bind(typeof(ZorpaBehaviour), except: "new"),
        Bind(typeof(FileManager), except: "projectPath"),
        Bind(typeof(UserDefault)),

        Bind(typeof(Action), except: "new"),
        Bind(typeof(Action.ActionBase), except: "type"),
        Bind(typeof(Action.FiniteAction), except: "new"),
        Bind(typeof(Action.IntervalAction), except: "new"),
        Bind(typeof(Action.CallFunc)),
        Bind(typeof(Action.Sequence)),
        Bind(typeof(Action.Spawn)),
        Bind(typeof(Action.Delay)),
        Bind(typeof(Action.Repeat)),
        Bind(typeof(Action.MoveBy)),
        Bind(typeof(Action.MoveTo)),
        Bind(typeof(Action.RotateBy)),
        Bind(typeof(Action.RotateTo)),
        Bind(typeof(Action.RotateAround)),
        Bind(typeof(Action.ScaleBy)),
        Bind(typeof(Action.ScaleTo)),
        Bind(typeof(Action.Blink)),
        Bind(typeof(Action.ColorBy)),
        Bind(typeof(Action.ColorTo)),
        Bind(typeof(Action.FadeTo)),
        Bind(typeof(Action.FadeIn)),
        Bind(typeof(Action.FadeOut)),
        Bind(typeof(Action.Shake)),

        Bind(typeof(Task)),
        Bind(typeof(CoroutineTask)),
        Bind(typeof(AsyncTask)),
        Bind(typeof(CustomTask), except: "SetFinish"),
        Bind(typeof(WWWTask), except: "headers processor"),
        Bind(typeof(WWWRequest)),
        Bind(typeof(WWWReadBytesTask)),
        Bind(typeof(WWWReadTextTask)),
        Bind(typeof(HttpDownloadTask)),

        Bind(typeof(SymbolWidget), except: "new"),
        Bind(typeof(SymbolImage)),
        Bind(typeof(SymbolText)),

        Bind(typeof(LuaUtility), except: "GetType"),
        Bind(typeof(LuaComponentType)),
        Bind(typeof(LuaComponent), except: "variables Find"),
        Bind(typeof(LuaComponent_Update)),
        Bind(typeof(LuaComponent_LateUpdate)),
        Bind(typeof(LuaComponent_FixedUpdate)),
        Bind(typeof(LuaComponent_Update_Late)),
        Bind(typeof(LuaComponent_Update_Fixed)),
        Bind(typeof(LuaComponent_Late_Fixed)),
        Bind(typeof(LuaComponent_Update_Late_Fixed)),
        Bind(typeof(SafeLuaCoroutine)),
        Bind(typeof(LuaTask)),
        Bind(typeof(LuaTimer), except: "Tick"),

        Bind(typeof(AssetManager), except: "GetAssetInfo GetAssetBundleInfo GetZelvoAssetTable Setup"),
        Bind(typeof(AssetManager.DownloadAssetBundleTask)),
        Bind(typeof(AssetManager.LoadAssetBundleTask)),
        Bind(typeof(AssetManager.LoadAssetTask)),
        Bind(typeof(AssetUnloadLevel)),
        Bind(typeof(AssetUpdater), only: "instance use url isDownload Download"),
        Bind(typeof(AssetManager.LoadSpecifyAssetTask), only: "new"),
        Bind(typeof(AssetManager.LoadAudioClipTask)),
        Bind(typeof(AssetManager.LoadFontTask)),
        Bind(typeof(AssetManager.LoadSpriteTask)),
        Bind(typeof(AssetManager.LoadTextureTask)),
        Bind(typeof(AssetManager.LoadTextTask)),
        Bind(typeof(AssetManager.LoadBinaryTask)),
        Bind(typeof(AssetManager.LoadGameObjectTask)),
        Bind(typeof(HttpManager), only: "GetBytes GetText Download Request"),
        Bind(typeof(ISocket), only: "Dispose SetListener Connect Disconnect Send Receive Seek Tick url listener protocol state "
            + "disconnected connecting connected disconnecting serverAddress serverPort urlProtocol urlPath receivedLength error "
            + "lastSendTime lastReceiveTime"),
        Bind(typeof(TCPSocket), only: "new Connect Disconnect connectTimeout sendThreadSleepTime"),
        Bind(typeof(ISocketListener),
            only: "BindSocket OnConnect OnDisconnect OnTick state disconnected connecting connected disconnecting"),
        Bind(typeof(SocketManager), only: "new CreateTCPSocket RemoveSocket FindSocket"),

        Bind(typeof(ZelvoScreenScale), except: "new"),
        Bind(typeof(ZelvoScreenScale.ScreenMode)),
        Bind(typeof(ZelvoDropDown), only: "SetOptions dropdown"),
        Bind(typeof(Save2DB), except: "defaultAESKey"),
        Bind(typeof(ZelvoText), only: "new typewriterMode isImageRaycast SetVerticesDirty OnPointerClick WaitForFinish onHrefClick"),
        Bind(typeof(ZelvoTypewriterEffect), only: "ReloadText StartPlay OnFinish charsPerSecond"),
        Bind(typeof(EpisodePlayer)),
        Bind(typeof(EpisodePlayerExtensions)),
        Bind(typeof(ZelvoLoading.LoadingStatus)),
        Bind(typeof(ZelvoLoading), except: "new CallEndBack ResetLoadingVar FullStartSet FullEndSet RoleStartSet ShipStartSet "
            + "BarPercent isLoad mainCanvas loadingAnime shipAnime nowLoadingMode listOpen listTask status saveLastEnd beginBack "
            + "endBack nowSceneName bakeryController isBlockAfterLoading blockAfterLoadingName loadingClickRect waitZelvoClick "
            + "loadingFilesNum loadingFilesFin loadingBarMax loadingBarFakeMax loadingBarNow loadingBarRate loadingMaxPage "
            + "loadingNowPage isFullFirst shipBarMax shipBarFakeMax shipBarNow shipBarRate shipAnimeStart shipAnimeEnd "
            + "shipAnimeRate changeMusic changeMusicTime connectStart connectSecs connectBarChange zelvoTimer tryTimes maxTimes "
            + "waitForCallback waitForLoad nowLoadingFilesNum"),
        Bind(typeof(ZelvoMusic), only: "PrepareMusic PrepareMusicExe SetMusic StopMusic FadeOutMusic PlayListFadeFinish FadeVolume "
            + "SetMute GetPlayingMusic WaitForFinish WaitForFadeFinish PrepareSnapshot SetSnapshot SetMixerVolume mixerUserMusic "
            + "mixerUserSound mixerUserVoice mixerMusic mixerSound nowPlaying nowSetPlaying isMute instance"),
        Bind(typeof(ZelvoSound), only: "PrepareSound PrepareSoundExe SetSound StopSound StopAllSound DeleteSound FadeVolume "
            + "WaitForFinish sound instance"),
        Bind(typeof(ZelvoVoice), only: "GetQuorbelInfo DelVoiceInfo LoadAudioClip SetVoice PlayVoice WaitVoiceCallback "
            + "ClearVoiceCallback ClearVoiceCallbackExe WaitForVoice WaitForVoiceFinish StopVoice WaitForFinish voice "
            + "voiceAudioSource voiceObj prepareClip isMute instance"),
        Bind(typeof(ZelvoPreDownload), only: "instance totalSize totalCount SetBoundlePath IsAllowPreDownload "
            + "SummaryPreDownloadSize StartPreDownload LoadLocalAssetSetting IsLocalAssets"),
        Bind(typeof(ZelvoLog), except: "new DoPrint EditLogFrame"),
        Bind(typeof(ZelvoFacebook), only: "instance Initalize SetAuthListener SignIn SignOut"),
        Bind(typeof(ZelvoGoogle), only: "instance webClientId Initalize SetAuthListener SignIn SignOut Disconnect "
            + "SignInSilently GamesSignIn"),
        Bind(typeof(ZelvoFirebase), only: "instance activeAnalytics Initalize"),
        Bind(typeof(ZelvoGamecenter), only: "myGamecenter OnClickLogin"),
        Bind(typeof(ZelvoApplicationUtil), only: "QuitGame"),
        Bind(typeof(ZelvoApplicationEvent), only: "OnApplicationBack Pause instance"),
        Bind(typeof(LocalNotification), only: "Schedule ScheduleAt Cancel CancelAll pendingCount"),
        Bind(typeof(Clipboard), only: "GetText SetText"),
        Bind(typeof(ZelvoClick), except: "new eventClick"),
        Bind(typeof(FPSDisplay), only: "ActiveDemo instance isDemo"),
        Bind(typeof(ZelvoAnalytics)),
        Bind(typeof(AiWaitForSeconds)),
        Bind(typeof(ZelvoTransfer)),
        Bind(typeof(ZelvoSocket), only: "Start CreateSocket Connect Disconnect Send ConnectStatus instance objLua connectFunction "
            + "disconnectFunction reciveFunction status"),
        Bind(typeof(Hole), only: "target padding"),
        Bind(typeof(HoleImage), only: "holes"),
        Bind(typeof(RecruitCode), only: "new SetupFormula Encode Decode"),
        Bind(typeof(VantleSetup)),
        Bind(typeof(ZelvoTimer)),
        Bind(typeof(ZelvoPopup), only: "OnInital OnClickButton CloseGui OpenGui instance"),
        Bind(typeof(ZelvoPuppetLua), only: "LoadModel SetMotion SetMotionExe OpenPhysic GetModelObj GetModelName GetModelPath "
            + "DelModel ClearModelAll HideModel SetLookPoint SetParamWithTime ResetParamAll StartTalking EndTalking PuppetMoved "
            + "SetSortingLayer GetSortingLayerOrder GetSortingLayerName IsCG OpenRaycastHit CloseRaycastHit OpenLookAtMouse "
            + "CloseLookAtMouse StartAudioMouth EndAudioMouth SetVoicePrefabName GetVoicePrefabName skipMode"),
        Bind(typeof(Vossel.uTweener), only: "SetOnFinished SetOnFinishedLua AddOnFinished RemoveOnFinished Sample PlayForward "
            + "PlayReverse Play ResetToBeginning Toggle SetStartToCurrentValue SetEndToCurrentValue SetCurrentValueToStart "
            + "SetCurrentValueToEnd ChangeMethod current skipMode skipSpeed method style animationCurve ignoreTimeScale delay "
            + "duration canSkip steeperCurves tweenGroup onFinished onFinishedLua eventReceiver callWhenFinished tweenFactor "
            + "onUpdate amountPerDelta direction"),
        Bind(typeof(Vossel.uTweener.Style)),
        Bind(typeof(Vossel.Direction)),
        Bind(typeof(Vossel.Bezier), only: "new GetBezierPoint OnDrawGizmos target path isWorld value"),
        Bind(typeof(Vossel.EaseManager), only: "new EasingFromType"),
        Bind(typeof(Vossel.EaseType)),
        Bind(typeof(Vossel.uButtonScale),
            only: "OnPointerEnter OnPointerExit OnPointerDown OnPointerUp OnPointerClick tweenTarget enter down duration"),
        Bind(typeof(Vossel.uSliderColors), only: "OnValueChanged target colors"),
        Bind(typeof(Vossel.uTweenAlpha),
            only: "new SetOnFinished SetOnFinishedLua ChangeMethod resetChildren Begin target includeChildren alpha"),
        Bind(typeof(Vossel.uTweenAlphaCanvasGroup),
            only: "new SetOnFinished SetOnFinishedLua ChangeMethod BeginBySelf Begin target"),
        Bind(typeof(Vossel.uTweenAlphaSprite), only: "new SetOnFinished SetOnFinishedLua ChangeMethod Begin target"),
        Bind(typeof(Vossel.uTweenColor),
            only: "new SetOnFinished SetOnFinishedLua ChangeMethod Begin target includeChildren value"),
        Bind(typeof(Vossel.uTweenFloat), only: "new SetOnFinished SetOnFinishedLua ChangeMethod Begin"),
        Bind(typeof(Vossel.uTweenImage), only: "new SetOnFinished SetOnFinishedLua ChangeMethod Begin from to value cacheImage"),
        Bind(typeof(Vossel.uTweenLayoutElement),
            only: "new SetOnFinished SetOnFinishedLua ChangeMethod Begin tweenType value cachedLayoutElement"),
        Bind(typeof(Vossel.uTweenLayoutElement.Element)),
        Bind(typeof(Vossel.uTweenPath),
            only: "new BuildCRSplinePath CRSpline GetCRSPoint OnDrawGizmos target path isWorld value"),
        Bind(typeof(Vossel.uTweenPosition),
            only: "new SetOnFinished SetOnFinishedLua ChangeMethod BeginBySelf Begin value cachedRectTransform"),
        Bind(typeof(Vossel.uTweenRect), only: "new SetOnFinished SetOnFinishedLua ChangeMethod Begin cacheRectTransform"),
        Bind(typeof(Vossel.uTweenRotation),
            only: "new SetOnFinished SetOnFinishedLua ChangeMethod Begin target QuaternionValue cacheRectTransfrom"),
        Bind(typeof(Vossel.uTweenSizeCamera), only: "new SetOnFinished SetOnFinishedLua ChangeMethod Begin target"),
        Bind(typeof(Vossel.uTweenScale), only: "new SetOnFinished SetOnFinishedLua ChangeMethod Begin value cachedRectTransform"),
        Bind(typeof(Vossel.uTweenSlider),
            only: "new SetOnFinished SetOnFinishedLua ChangeMethod Begin NeedCarry sliderValue cacheSlider"),
        Bind(typeof(Vossel.uTweenText), only: "new SetOnFinished SetOnFinishedLua ChangeMethod Begin digits cacheText"),
        Bind(typeof(Vossel.uTweenVector3), only: "new SetOnFinished SetOnFinishedLua ChangeMethod Begin"),
        Bind(typeof(Vossel.TweenAlpha),
            only: "new SetOnFinished SetOnFinishedLua ChangeMethod resetChildren Begin target includeChildren alpha"),
        Bind(typeof(Vossel.TweenColor), only: "new SetOnFinished Begin target includeChildren value"),
        Bind(typeof(Vossel.TweenPosition), only: "new SetOnFinished Begin value cachedRectTransform"),
        Bind(typeof(Vossel.TweenRotation), only: "new SetOnFinished Begin target QuaternionValue cacheRectTransfrom"),
        Bind(typeof(Vossel.TweenScale), only: "new SetOnFinished Begin value cachedRectTransform"),
        Bind(typeof(SkeletalManager), only: "UpdateAvatarAsync AvatarSetSkin AvatarRepack AddAvatarSprite AddAvatarSpriteAsync "
            + "DestroyResource ClearAvatarTexture roleZ setSkinOnce repack closeRepack stopRoleSD repackedShader runtimeAtlas "
            + "runtimeMaterial myDynamicSkin skelAnim textureSize isSetSkinOnlyOnce"),
        Bind(typeof(SkeletalRoleEvent), only: "AddListener Clear"),
        Bind(typeof(DebugAI)),

        BindEngine.Bind(typeof(LoopScrollRect)),
        BindEngine.Bind(typeof(LoopHorizontalScrollRect)),
        BindEngine.Bind(typeof(LoopVerticalScrollRect)),
        BindEngine.Bind(typeof(SoftMask)),
        BindEngine.Bind(typeof(ImageEffectBase)),
        BindEngine.Bind(typeof(BlurOptimized)),
        BindEngine.Bind(typeof(Handheld)),

        Bind(typeof(ZelvoAds)),
        Bind(typeof(AdsButton), only: "placementId"),
        Bind(typeof(ZelvoWebView), only: "OpenWebView Url viewLeft viewRight viewTop viewBottom"),
        Bind(typeof(ZelvoQVSDK), only: "Init instance SetLuaListener Login Logout SendRoleInfo UserCenter ExitGame ShowWindow "
            + "LoginLog LogoutLog CreateRoleLog AddServerList GetServerList DoShare GetGameId GetUserUnionId GetUserUnionSubId "
            + "GetSdkHaveLogout GetServerId DoNewUserLog OnLoginSuccess OnLoginFailed OnLogoutSuccess OnLogoutFailed OnExitGame "
            + "OnLoginCancelled OnShareCancelled OnShareError OnShareSuccess"),
        Bind(typeof(RoleInfo)),
    ];

    public static Action<LuaState>[] GetBindList() => Actions;

    private static Action<LuaState> Bind(
        Type type, string? only = null, string except = "", string readOnly = "", string? name = null) =>
        new LuaClass(type, only, except, readOnly, name).Register;
}
