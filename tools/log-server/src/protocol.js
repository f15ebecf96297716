'use strict';
// Event names of the wire protocol and the client config the server hands out.
const CLIENT_LOG_EVENTS = [
  'cs_level_log', 'cs_resource_log', 'cs_ad_log', 'cs_update_ad_log', 'cs_load_game_log', 'cs_session_mode_log',
  'cs_fcm_received_log', 'cs_subscribe_topic_rsp', 'cs_force_close', 'cs_force_update_version',
];
/**
 * The only events the admin API may emit; checkPush refuses the rest.
 */
const PUSH_EVENTS = ['sc_client_config', 'sc_remote_config', 'sc_force_close'];
/**
 * Both clientConfig and checkPush work from this list, so a new switch is added only here.
 */
const CONFIG_KEYS = ['logAd', 'logLevel', 'logResource', 'logTimeLoadGame', 'logSessionMode', 'updateAccount'];
/**
 * Log events that get an answer, with the name of that answer. Events without an entry are stored
 * without a reply.
 */
const ACKS = { cs_ad_log: 'sc_ad_log', cs_update_ad_log: 'sc_update_ad_log', cs_load_game_log: 'sc_load_game_log', cs_session_mode_log: 'sc_session_mode_log' };

/**
 * Wraps every answer and push. Both times come from one Date, so they agree; extra is spread last,
 * so its fields replace the standard ones of the same name.
 */
function base(extra) {
  const now = new Date();
  return { status: 0, message: 'Success', timeServer: now.getTime(), localTimeString: now.toISOString(), ...extra };
}

// Only the declared boolean switches go out; anything else in a push is refused.
function clientConfig(values) {
  const out = {};
  // Only an undefined switch becomes true; an explicit false is kept. {logAd: false} yields logAd
  // false and the other five true.
  for (const k of CONFIG_KEYS) out[k] = values[k] === undefined ? true : values[k];
  return out;
}

/**
 * Returns the reason for refusal as text, or null when the push may go out. Data may be left out,
 * but null and arrays are refused.
 */
function checkPush(event, data) {
  if (!PUSH_EVENTS.includes(event)) return `event must be one of ${PUSH_EVENTS.join(', ')}`;
  if (data !== undefined && (data === null || typeof data !== 'object' || Array.isArray(data))) return 'data must be an object';
  if (event === 'sc_client_config') {
    for (const [k, v] of Object.entries(data || {})) {
      if (!CONFIG_KEYS.includes(k)) return `unknown config key ${k}`;
      if (typeof v !== 'boolean') return `${k} must be true or false`;
    }
  }
  if (event === 'sc_remote_config') {
    const d = data || {};
    // mapKeyValue is optional; when present it must be a plain object, and its entries are not
    // checked.
    if (d.mapKeyValue !== undefined && (typeof d.mapKeyValue !== 'object' || d.mapKeyValue === null || Array.isArray(d.mapKeyValue))) return 'mapKeyValue must be an object';
  }
  return null;
}

module.exports = { CLIENT_LOG_EVENTS, PUSH_EVENTS, CONFIG_KEYS, ACKS, base, clientConfig, checkPush };
