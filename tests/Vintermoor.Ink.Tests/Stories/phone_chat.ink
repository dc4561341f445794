// Uses every command of the phone's chat; the chat's own tests play it too.
VAR called_vorsk = 0
VAR entered_text_tag = ""

!TIME Monday 08:12
Hello?
-> scene_one

=== scene_one ===
!ATMO Rain
!CONTACT 0
The rain gauge is sulking. Can you look at the figures?
* Send them
* Tea first
-
!REACTION Ok PreviousMessage
!SCENE scene_one
No pressure, but the geese are watching.
* !EVENT finish
-
!REACTION Like
Who am I, by the way?
* !TEXT_ENTRY Type a reply
-
{entered_text_tag == "vorsk":
    ~ called_vorsk = 1
}
Tagged "{entered_text_tag}".
-> scene_two

=== scene_two ===
!ATMO Night
!CLEAR
!SILENCED
!CONTACT 1
!INFO Mrs Quill has joined, and would like everybody to know it
Still up?
* Counting the owls once again
* Waiting for the kettle, mum
* !ACTION Throw the phone in a hedge
-
!REACTION Thumbsdown PreviousMessage
!SCENE scene_two
Psst.
* !EVENT finish
-
!UNSILENCED
!EMIT door
!TYPING_CUT 2
Called {called_vorsk}.
* Stay up
* !ACTION_IGNORE Ignore
-
-> farewell

=== farewell ===
Good night.
!END
-> END

=== silent_choice ===
* [Nod]
-
~ called_vorsk = 2
* Again
-
-> END

=== scene_faulty ===
Fine so far.
Still fine.
->->

=== scene_nested ===
* A choice comes first
-
!ATMO Sea
-> END
