; The Windows setup program: installs the published game for the current user, without administrator rights.
; packaging/build-all.sh passes VERSION, MAKER, SOURCE (the published folder), ICON, UNINSTALL_LIST (one Delete or
; RMDir line per installed file and folder), LANGUAGES (the pages' languages and the game's name in each, from
; packaging/listing.py), SIZE_KB and OUTFILE. Installing over an earlier copy keeps its
; settings.json if a parent edited it, with this version's own beside it as settings.json.new.
Unicode true
Target amd64-unicode
SetCompressor /SOLID lzma
RequestExecutionLevel user

!include MUI2.nsh
!include LogicLib.nsh

!define APP "Toddler Vehicles"
!define EXE "ToddlerVehicles.exe"
!define UNINSTALL_KEY "Software\Microsoft\Windows\CurrentVersion\Uninstall\ToddlerVehicles"

Name "$(AppName)"
OutFile "${OUTFILE}"
InstallDir "$LOCALAPPDATA\Programs\${APP}"
InstallDirRegKey HKCU "${UNINSTALL_KEY}" "InstallLocation"
ShowInstDetails nevershow
ShowUninstDetails nevershow

VIProductVersion "${VERSION}.0"
VIAddVersionKey "ProductName" "${APP}"
VIAddVersionKey "ProductVersion" "${VERSION}"
VIAddVersionKey "FileVersion" "${VERSION}"
VIAddVersionKey "FileDescription" "${APP} setup"
VIAddVersionKey "CompanyName" "${MAKER}"
VIAddVersionKey "LegalCopyright" "(c) 2026 ${MAKER}"

!define MUI_ICON "${ICON}"
!define MUI_UNICON "${ICON}"
!define MUI_FINISHPAGE_RUN "$INSTDIR\${EXE}"
!insertmacro MUI_PAGE_DIRECTORY
!insertmacro MUI_PAGE_INSTFILES
!insertmacro MUI_PAGE_FINISH
!insertmacro MUI_UNPAGE_CONFIRM
!insertmacro MUI_UNPAGE_INSTFILES
!include "${LANGUAGES}"

; Pushes 1 when the two files on the stack differ (or the second is missing), else 0.
Function FilesDiffer
    Exch $1
    Exch
    Exch $0
    Push $2
    Push $3
    Push $4
    Push $5
    StrCpy $5 1
    ClearErrors
    FileOpen $2 $0 r
    IfErrors done
    FileOpen $3 $1 r
    IfErrors close_first
    StrCpy $5 0
    ${Do}
        ClearErrors
        FileReadByte $2 $0
        ${If} ${Errors}
            ClearErrors
            FileReadByte $3 $1
            ${IfNot} ${Errors}
                StrCpy $5 1
            ${EndIf}
            ${Break}
        ${EndIf}
        FileReadByte $3 $1
        ${If} ${Errors}
        ${OrIf} $0 != $1
            StrCpy $5 1
            ${Break}
        ${EndIf}
    ${Loop}
    FileClose $3
close_first:
    FileClose $2
done:
    StrCpy $0 $5
    Pop $5
    Pop $4
    Pop $3
    Pop $2
    Exch
    Pop $1
    Exch $0
FunctionEnd

Section
    SetShellVarContext current
    SetOutPath "$INSTDIR"
    ; An edited settings.json is one that differs from the copy of it as shipped, which setup keeps beside it.
    StrCpy $R0 0
    ${If} ${FileExists} "$INSTDIR\settings.json"
    ${AndIf} ${FileExists} "$INSTDIR\settings.json.shipped"
        Push "$INSTDIR\settings.json"
        Push "$INSTDIR\settings.json.shipped"
        Call FilesDiffer
        Pop $R0
    ${EndIf}
    ${If} $R0 == 1
        Delete "$INSTDIR\settings.json.edited"
        Rename "$INSTDIR\settings.json" "$INSTDIR\settings.json.edited"
    ${EndIf}
    File /r "${SOURCE}/*"
    Delete "$INSTDIR\settings.json.shipped"
    CopyFiles /SILENT "$INSTDIR\settings.json" "$INSTDIR\settings.json.shipped"
    ${If} $R0 == 1
        Delete "$INSTDIR\settings.json.new"
        Rename "$INSTDIR\settings.json" "$INSTDIR\settings.json.new"
        Rename "$INSTDIR\settings.json.edited" "$INSTDIR\settings.json"
    ${EndIf}
    WriteUninstaller "$INSTDIR\Uninstall.exe"
    ; Shortcuts start in the install folder (the last SetOutPath) and show the game's icon.
    ; Named in the setup's language, which the uninstaller reads back, as it may start in another.
    CreateShortcut "$SMPROGRAMS\$(AppName).lnk" "$INSTDIR\${EXE}" "" "$INSTDIR\toddler-vehicles.ico" 0
    CreateShortcut "$DESKTOP\$(AppName).lnk" "$INSTDIR\${EXE}" "" "$INSTDIR\toddler-vehicles.ico" 0
    WriteRegStr HKCU "${UNINSTALL_KEY}" "ShortcutName" "$(AppName)"
    WriteRegStr HKCU "${UNINSTALL_KEY}" "DisplayName" "$(AppName)"
    WriteRegStr HKCU "${UNINSTALL_KEY}" "DisplayVersion" "${VERSION}"
    WriteRegStr HKCU "${UNINSTALL_KEY}" "DisplayIcon" "$INSTDIR\toddler-vehicles.ico"
    WriteRegStr HKCU "${UNINSTALL_KEY}" "Publisher" "${MAKER}"
    WriteRegStr HKCU "${UNINSTALL_KEY}" "InstallLocation" "$INSTDIR"
    WriteRegStr HKCU "${UNINSTALL_KEY}" "UninstallString" '"$INSTDIR\Uninstall.exe"'
    WriteRegStr HKCU "${UNINSTALL_KEY}" "QuietUninstallString" '"$INSTDIR\Uninstall.exe" /S'
    WriteRegDWORD HKCU "${UNINSTALL_KEY}" "EstimatedSize" ${SIZE_KB}
    WriteRegDWORD HKCU "${UNINSTALL_KEY}" "NoModify" 1
    WriteRegDWORD HKCU "${UNINSTALL_KEY}" "NoRepair" 1
SectionEnd

Section "Uninstall"
    SetShellVarContext current
    ; Only what setup put there goes, so a folder the parent chose that held other files keeps them.
    !include "${UNINSTALL_LIST}"
    Delete "$INSTDIR\Uninstall.exe"
    RMDir "$INSTDIR"
    ReadRegStr $0 HKCU "${UNINSTALL_KEY}" "ShortcutName"
    ${If} $0 == ""
        StrCpy $0 "${APP}"
    ${EndIf}
    Delete "$SMPROGRAMS\$0.lnk"
    Delete "$DESKTOP\$0.lnk"
    DeleteRegKey HKCU "${UNINSTALL_KEY}"
SectionEnd
